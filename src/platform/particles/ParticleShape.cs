/*
 * Picks where a new particle starts and which way it flies, in the emitter's local frame. Sample
 * branches on Kind and returns a point with a unit direction; the caller applies speed and any
 * world transform. Radius and Angle change meaning with the kind, so the factories fill only what
 * their branch reads.
 */
using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Particles;

/// <summary>The emission shape of a particle system, in its local frame (metres, degrees).</summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Angle = 25f, float Radius = 1f, Vector3 BoxSize = default)
{
    public static ParticleShape Cone(float angleDegrees, float radius) => new(ParticleShapeKind.Cone, angleDegrees, radius);

    public static ParticleShape Sphere(float radius) => new(ParticleShapeKind.Sphere, 0f, radius);

    public static ParticleShape Box(Vector3 size) => new(ParticleShapeKind.Box, 0f, 0f, size);

    /// <summary>
    /// Radius doubles as the half length here, so Edge(2) spans local X from −2 to 2.
    /// </summary>
    public static ParticleShape Edge(float halfLength) => new(ParticleShapeKind.Edge, 0f, halfLength);

    /// <summary>A start position and a unit direction in the emitter's local frame, drawn from <see cref="GameRandom"/>.</summary>
    public (Vector3 Position, Vector3 Direction) Sample()
    {
        switch (Kind)
        {
            case ParticleShapeKind.Sphere:
                {
                    var direction = GameRandom.OnUnitSphere;
                    // Volume grows with the cube of the radius, so the cube root keeps the ball
                    // evenly filled: a draw of 0.125 lands at half of Radius.
                    return (direction * (Radius * MathF.Cbrt(GameRandom.Value)), direction);
                }

            case ParticleShapeKind.Box:
                {
                    var p = new Vector3(GameRandom.Value - 0.5f, GameRandom.Value - 0.5f, GameRandom.Value - 0.5f) * BoxSize;
                    return (p, Vector3.UnitZ);
                }

            case ParticleShapeKind.Edge:
                return (new Vector3(GameRandom.Range(-Radius, Radius), 0f, 0f), Vector3.UnitZ);
            default:
                {
                    var disc = GameRandom.InsideUnitCircle;
                    // Clamped below 90 degrees, where the tangent has no finite value.
                    var spread = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * Mathf.Deg2Rad);
                    var direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                    // The same disc point sets offset and tilt: the centre flies straight along
                    // +Z, the rim tilts by the full Angle.
                    return (new Vector3(disc.X * Radius, disc.Y * Radius, 0f), direction);
                }
        }
    }
}
