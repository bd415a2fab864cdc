using System.Collections.Concurrent;
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// Wheel meshes: a tyre with a chamfered shoulder on each side that shows (its tread facets alternate in shade, so a turning wheel shows it), a
/// rim on the outer face and a five-sided hub. The axle runs along X through the origin; the rim faces +X, or −X for a
/// left wheel. Shared per size, side and rim colour.
/// </summary>
public static class WheelMeshes
{
    private const int Segments = 10;
    private const int RimSegments = 8;

    private static readonly ConcurrentDictionary<(float, float, int, Color), Mesh> Cache = new();

    public static readonly Color Tyre = Color.FromHex("#2B2D33");

    /// <summary>The wheel of <paramref name="radius"/> and <paramref name="width"/>; <paramref name="outwardSign"/> 1 puts the rim on the +X face, −1 on −X, 0 on both (a bike).</summary>
    public static Mesh For(float radius, float width, int outwardSign, Color rim) =>
        Cache.GetOrAdd((radius, width, outwardSign, rim), key => ArtObject.Build($"Wheel {radius:0.00} {outwardSign}", w => Write(w, key.Item1, key.Item2, key.Item3, key.Item4)));

    private static void Write(MeshWriter w, float radius, float width, int outwardSign, Color rim)
    {
        var half = width * 0.5f;
        var chamfer = MathF.Min(radius * 0.14f, half * 0.6f);
        var shoulder = radius - chamfer;
        Vector3[] Ring(float x, float r, float twist = 0f, int segments = Segments)
        {
            var ring = new Vector3[segments];
            for (var i = 0; i < segments; i++)
            {
                var (sin, cos) = MathF.SinCos(((i + twist) * 2f * MathF.PI) / segments);
                ring[i] = new Vector3(x, r * cos, r * sin);
            }

            return ring;
        }

        // A car wheel shows only its outer shoulder, so only that one is rounded off.
        var roundLeft = outwardSign <= 0;
        var roundRight = outwardSign >= 0;
        var treadLeft = Ring(roundLeft ? -half + chamfer : -half, radius);
        var treadRight = Ring(roundRight ? half - chamfer : half, radius);
        if (roundLeft)
        {
            w.Loft(Ring(-half, shoulder), treadLeft, Tyre, capA: true, capB: false);
        }
        else
        {
            w.Polygon(treadLeft, -Vector3.UnitX, Tyre);
        }

        for (var i = 0; i < Segments; i++)
        {
            var j = (i + 1) % Segments;
            var shade = i % 2 == 0 ? Tyre : Palette.Shade(Tyre, 1.35f);
            var middle = new Vector3(0f, (treadLeft[i].Y + treadLeft[j].Y) * 0.5f, (treadLeft[i].Z + treadLeft[j].Z) * 0.5f);
            w.Quad(treadLeft[i], treadLeft[j], treadRight[j], treadRight[i], middle, shade);
        }

        if (roundRight)
        {
            w.Loft(treadRight, Ring(half, shoulder), Tyre, capA: false, capB: true);
        }
        else
        {
            w.Polygon(treadRight, Vector3.UnitX, Tyre);
        }

        foreach (var side in outwardSign == 0 ? (ReadOnlySpan<float>)[-1f, 1f] : [outwardSign])
        {
            var face = side * half;
            var rimFace = face + (side * 0.012f);
            w.Loft(Ring(face - (side * 0.01f), radius * 0.64f, 0.5f, RimSegments), Ring(rimFace, radius * 0.6f, 0.5f, RimSegments), rim);
            var hub = new Vector3[5];
            var hubTop = new Vector3[5];
            for (var i = 0; i < 5; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / 5f);
                hub[i] = new Vector3(rimFace - (side * 0.005f), radius * 0.26f * cos, radius * 0.26f * sin);
                hubTop[i] = new Vector3(rimFace + (side * 0.02f), radius * 0.18f * cos, radius * 0.18f * sin);
            }

            w.Loft(hub, hubTop, Palette.Shade(rim, 0.55f));
        }
    }
}
