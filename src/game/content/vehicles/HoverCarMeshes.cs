/*
 * Builds the hover car's geometry as four meshes, split by the material HoverCarArt.Create gives
 * each: paint, trim, glow and glass. The first read of a property runs its Write method through
 * ArtObject.Build; later reads return the same mesh, so a change to one shows on every hover car.
 * Pod, lamp and canopy positions must agree with HoverCarArt, whose model and child offsets are
 * stated separately.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The hover car's shared meshes in car space (see <see cref="HoverCarArt"/>): a low wedge of a body with a pointed
/// nose and a cut-off tail, a bubble canopy, four hover pods under its corners with glowing pads, fins at the tail
/// and two seats. The body is white where the paint goes.
/// </summary>
public static class HoverCarMeshes
{
    private static readonly Color Dark = Color.FromHex("#2A2D33");
    private static readonly Color Seat = Color.FromHex("#4C5466");

    /// <summary>
    /// Lazy defers the writers until first use, after the static colours and GlassOrigin are set,
    /// and by default builds once even when threads race.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() => ArtObject.Build("HoverCarBody", WriteBody));
    private static readonly Lazy<Mesh> TrimMesh = new(() => ArtObject.Build("HoverCarTrim", WriteTrim));
    private static readonly Lazy<Mesh> LampMesh = new(() => ArtObject.Build("HoverCarLamps", WriteLamps));
    private static readonly Lazy<Mesh> GlassMesh = new(() => ArtObject.Build("HoverCarGlass", WriteGlass));

    /// <summary>The canopy mesh's origin in car space: its middle.</summary>
    public static readonly Vector3 GlassOrigin = new(0f, 1.12f, -0.1f);

    public static Mesh Body => BodyMesh.Value;

    public static Mesh Trim => TrimMesh.Value;

    public static Mesh Lamps => LampMesh.Value;

    public static Mesh Glass => GlassMesh.Value;

    /// <summary>A body cross-section at <paramref name="z"/>: flat underside, flared sides, rounded shoulders (counter-clockwise seen from the front).</summary>
    private static Vector3[] Section(float z, float halfWidth, float bottom, float top)
    {
        // The widest point lies 45% of the way up: bottom 0.44 and top 0.92 give 0.44 + 0.48 ×
        // 0.45 = 0.656.
        var mid = bottom + ((top - bottom) * 0.45f);
        return
        [
            new(-halfWidth + 0.08f, bottom, z), new(halfWidth - 0.08f, bottom, z), new(halfWidth, mid, z),
            new(halfWidth - 0.12f, top, z), new(-halfWidth + 0.12f, top, z), new(-halfWidth, mid, z),
        ];
    }

    private static void WriteBody(MeshWriter w)
    {
        var paint = Color.White;
        // Sections run nose to tail, and all have six corners because Sweep lofts neighbours
        // corner to corner and caps only the two ends.
        w.Sweep(
            [
                Section(2.25f, 0.35f, 0.5f, 0.62f), Section(1.9f, 0.8f, 0.46f, 0.78f), Section(1.1f, 0.95f, 0.44f, 0.92f),
                Section(-0.9f, 0.95f, 0.44f, 0.96f), Section(-1.8f, 0.9f, 0.46f, 1.0f), Section(-2.15f, 0.82f, 0.5f, 0.98f),
            ],
            paint);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each fin leans outward from x 0.70 to 0.74, and its 0.05 thickness is split evenly
            // about that plane.
            w.Panel([new(sign * 0.7f, 0.98f, -1.55f), new(sign * 0.7f, 0.98f, -2.15f), new(sign * 0.74f, 1.38f, -2.3f), new(sign * 0.74f, 1.38f, -2.0f)], new Vector3(sign, 0f, 0f), 0.05f, paint);
        }
    }

    private static void WriteTrim(MeshWriter w)
    {
        foreach (var z in (ReadOnlySpan<float>)[HoverCarArt.PodZ, -HoverCarArt.PodZ])
        {
            foreach (var x in (ReadOnlySpan<float>)[-HoverCarArt.PodX, HoverCarArt.PodX])
            {
                // The housing starts 0.02 above PodBottom, leaving the glowing pad from WriteLamps
                // showing beneath it.
                w.Tube(new Vector3(x, HoverCarArt.PodBottom + 0.02f, z), new Vector3(x, 0.5f, z), 0.3f, 0.24f, 10, Dark);
            }
        }

        w.Box(new Vector3(-0.9f, 0.42f, -1.6f), new Vector3(0.9f, 0.46f, 1.6f), Dark);
        // The wing rests on the fins: centred at 1.4 and 0.04 thick, its underside is at 1.38, the
        // height of their tips.
        w.Bar(new Vector3(-0.78f, 1.4f, -2.15f), new Vector3(0.78f, 1.4f, -2.15f), 0.28f, 0.04f, Vector3.UnitZ, Dark);
        foreach (var x in (ReadOnlySpan<float>)[CityCarArt.SeatPoint.X, -CityCarArt.SeatPoint.X])
        {
            w.Box(new Vector3(x - 0.23f, 0.4f, -0.45f), new Vector3(x + 0.23f, 0.52f, 0.05f), HoverCarMeshes.Seat);
            // The backrest leans back 0.16 over a 0.6 rise, and its 0.46 width matches the
            // cushion.
            w.Bar(new Vector3(x, 0.5f, -0.5f), new Vector3(x, 1.1f, -0.66f), 0.46f, 0.12f, Vector3.UnitX, HoverCarMeshes.Seat);
        }

        w.Box(new Vector3(-0.8f, 0.8f, 0.55f), new Vector3(0.8f, 0.95f, 0.9f), Dark);
    }

    private static void WriteLamps(MeshWriter w)
    {
        var pad = Color.FromHex("#5CE6FF");
        foreach (var z in (ReadOnlySpan<float>)[HoverCarArt.PodZ, -HoverCarArt.PodZ])
        {
            foreach (var x in (ReadOnlySpan<float>)[-HoverCarArt.PodX, HoverCarArt.PodX])
            {
                // The pad's top, at PodBottom + 0.025, overlaps the housing by 0.005, so no gap
                // opens between them.
                w.Tube(new Vector3(x, HoverCarArt.PodBottom, z), new Vector3(x, HoverCarArt.PodBottom + 0.025f, z), 0.26f, 0.26f, 10, pad);
            }
        }

        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Lamp centres repeat the model's Headlights and TailLights: 0.6 to 0.66 centres on
            // 0.63, with the front face at z 2.08. Move both together.
            w.Box(new Vector3((sign * 0.45f) - 0.2f, 0.6f, 2.02f), new Vector3((sign * 0.45f) + 0.2f, 0.66f, 2.08f), Color.FromHex("#FFF3C4"));
            w.Box(new Vector3((sign * 0.55f) - 0.25f, 0.82f, -2.17f), new Vector3((sign * 0.55f) + 0.25f, 0.9f, -2.12f), Color.FromHex("#E5312F"));
        }

        // A glowing strip that stands about 0.04 proud of the shell's flanks amidships, where the
        // body is some 0.89 wide each side at this height.
        w.Box(new Vector3(-0.93f, 0.47f, -1.6f), new Vector3(0.93f, 0.5f, 1.6f), pad);
    }

    /// <summary>The canopy in its own space around <see cref="GlassOrigin"/>.</summary>
    private static void WriteGlass(MeshWriter w)
    {
        Vector3[] Ring(float z, float halfWidth, float top)
        {
            Vector3[] ring = [new(-halfWidth, 0.93f, z), new(halfWidth, 0.93f, z), new(halfWidth * 0.8f, top, z), new(-halfWidth * 0.8f, top, z)];
            for (var i = 0; i < ring.Length; i++)
            {
                // Corners are written in car space, then shifted because the glass child is itself
                // placed at GlassOrigin; the roof at 1.38 becomes 0.26 here and returns to 1.38 on
                // the car.
                ring[i] -= GlassOrigin;
            }

            return ring;
        }

        w.Sweep([Ring(1.05f, 0.45f, 0.98f), Ring(0.6f, 0.78f, 1.3f), Ring(-0.6f, 0.8f, 1.38f), Ring(-1.4f, 0.72f, 1.2f), Ring(-1.6f, 0.6f, 0.98f)], Color.White);
    }
}
