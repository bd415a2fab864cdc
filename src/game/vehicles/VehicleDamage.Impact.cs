using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

public sealed partial class VehicleDamage
{
    /// <summary>A target counts as hit while its falloff is above this.</summary>
    private const float HitThreshold = 0.001f;

    /// <summary>One impact's reach and amounts (see <see cref="Impact"/>).</summary>
    private readonly record struct Blow(Vector3 Point, float Reach, float Amount, float Surface, float Mass, Vector3 Capped, Vector3 Direction)
    {
        /// <summary>Falloff at <paramref name="d"/> metres from the point.</summary>
        public float Falloff(float d) => Reach * 0.001f / MathF.Pow(d, Reach);

        /// <summary>How far a hit target moves per unit of force at <paramref name="d"/> metres.</summary>
        public float Step(float d) => MathF.Min(Reach * 0.01f, Falloff(d));
    }

    /// <summary>
    /// One impact at <paramref name="p"/> of force (relative velocity) <paramref name="f"/>, its force capped at
    /// <paramref name="c"/>, on a surface of normal <paramref name="n"/>; <paramref name="other"/> is the body hit, if any.
    /// </summary>
    private void Impact(Vector3 p, Vector3 f, float c, Vector3 n, Rigidbody? other, bool contact = true)
    {
        var m = MathF.Min(f.Length(), maxCollisionMagnitude);
        var damage = damageFactor * m * (1f - strength);
        var reach = damage > 0f ? MathF.Pow(MathF.Sqrt(damage) * 0.5f, 1.5f) : 0f;
        var fc = VectorMath.ClampMagnitude(f, c);
        var u = f.Normalized();
        var q = contact && other != null && rb != null ? Mathf.Clamp01(other.Mass / rb.Mass) : 1f;
        var position = tr?.Position ?? Vector3.Zero;
        var s = Mathf.Clamp01(Vector3.Dot(n, u)) * (Vector3.Dot((position - p).Normalized(), u) + 1f) * 0.5f;
        var blow = new Blow(p, reach, q * damage * s, s, q, fc, u);
        damaged |= reach > 0f && s > 0f;

        WearParts(blow);
        DentMeshes(blow);
        DentColliders(blow);
        DisplaceParts(blow);
    }

    private void WearParts(in Blow blow)
    {
        foreach (var part in damageParts)
        {
            if (!Scene.Exists(part))
            {
                continue;
            }

            var loss = blow.Amount * blow.Step(Vector3.Distance(part.Position, blow.Point));
            if (part.GameObject.GetComponent<Motor>() is { } engine)
            {
                engine.health -= loss * (1f - engine.strength);
            }

            if (part.GameObject.GetComponent<Transmission>() is { } gearbox)
            {
                gearbox.health -= loss * (1f - gearbox.strength);
            }
        }
    }

    private void DentMeshes(in Blow blow)
    {
        Transform? seamKeeper = null;
        for (var i = 0; i < deformMeshes.Count; i++)
        {
            var filter = deformMeshes[i];
            if (!Scene.Exists(filter))
            {
                continue;
            }

            var mt = filter.Transform;
            var local = mt.InverseTransformPoint(blow.Point);
            var g = mt.InverseTransformDirection(blow.Capped);
            var gClamped = VectorMath.ClampMagnitude(g, blow.Reach);
            if (filter.GameObject.GetComponent<ShatterPart>() is { } glass)
            {
                seamKeeper = glass.seamKeeper;
                if (Vector3.Distance(mt.Position, blow.Point) < 0.1f * blow.Amount && glass.breakForce < blow.Amount)
                {
                    glass.Shatter();
                }
            }

            if (g == Vector3.Zero || strength >= 1f)
            {
                continue;
            }

            var verts = meshVerts[i].verts;
            for (var k = 0; k < verts.Length; k++)
            {
                var x = verts[k];
                var w = blow.Falloff(Vector3.Distance(x, local));
                if (w <= HitThreshold)
                {
                    continue;
                }

                meshDamaged[i] = true;
                var e = MathF.Min(blow.Reach * 0.01f, w);
                verts[k] = x + ((gClamped - Pull(x, mt, seamKeeper, blow.Direction)) * (blow.Surface * e * blow.Mass));
            }
        }
    }

    /// <summary>
    /// The projection term of a vertex: the force's direction projected onto the vertex's position (in the seam keeper's
    /// frame when one is in effect), varied per vertex by smooth noise; none with <see cref="seamlessDeform"/>.
    /// </summary>
    private Vector3 Pull(Vector3 x, Transform meshTransform, Transform? seamKeeper, Vector3 u)
    {
        if (seamlessDeform)
        {
            return Vector3.Zero;
        }

        var y = seamKeeper != null ? seamKeeper.InverseTransformPoint(meshTransform.TransformPoint(x)) : x;
        var noise = usePerlinNoise ? 1f + SmoothNoise.Perlin(100f * y.X, 100f * y.Y) : 1f;
        return VectorMath.Project(u, y) * noise;
    }

    private void DentColliders(in Blow blow)
    {
        for (var i = 0; i < deformColliders.Count; i++)
        {
            var box = deformColliders[i];
            if (!Scene.Exists(box))
            {
                continue;
            }

            var bt = box.Transform;
            var local = bt.InverseTransformPoint(blow.Point);
            var g = VectorMath.ClampMagnitude(bt.InverseTransformDirection(blow.Capped), blow.Reach);
            if (g == Vector3.Zero || strength >= 1f)
            {
                continue;
            }

            var verts = colliderVerts[i].verts;
            for (var k = 0; k < verts.Length; k++)
            {
                var d = Vector3.Distance(verts[k], local);
                if (blow.Falloff(d) > HitThreshold)
                {
                    colliderDamaged[i] = true;
                    verts[k] += g * (blow.Surface * blow.Step(d) * blow.Mass);
                }
            }
        }
    }
}
