/*
 * Builds the meshes of a car from a few measures: body, lamps and one wheel, each with its own
 * writer. Body and Lamps both work from the half length, half width and ride height, so they fit
 * together only when given the same look. The large body parts go through Side, which turns a side
 * profile into a solid across the car, and plain boxes add trim, bumpers and the pickup's bed.
 * Wheel is centred on its own axle and needs only a radius.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Track;

/// <summary>The shape of a test-track car: body sizes, wheel placement and paint; a pickup has an open bed behind a short cab.</summary>
public sealed record TrackCarLook(float Length, float Width, float WheelBase, float TrackWidth, float WheelRadius, float RideHeight, Color Paint, bool Pickup);

/// <summary>
/// Meshes of the test-track cars in vehicle space (origin on the ground under the body's middle, +Z forward): a body
/// lofted from side profiles with its glasshouse, bumpers and lamps, and one wheel (axle along x).
/// </summary>
public static class TrackCarArt
{
    /// <summary>
    /// The windows are a solid block in this opaque colour, part of the same mesh as the paint.
    /// </summary>
    private static readonly Color GlassTint = Color.FromHex("#253447");

    /// <summary>
    /// Heights build up from the ride height: the belt line is 0.55 m above the floor and the roof
    /// 0.5 m above that. The wheel measures in the look don't affect the body.
    /// </summary>
    public static Mesh Body(TrackCarLook look)
    {
        var w = new MeshWriter();
        var halfL = look.Length / 2f;
        var halfW = look.Width / 2f;
        var floor = look.RideHeight;
        var belt = floor + 0.55f;
        // Profile points are (z, y) and run from the bottom of the tail, up, forward and down the
        // nose. The other profiles below keep that order.
        Side(w, halfW, look.Paint,
            (-halfL, floor), (-halfL, belt - 0.08f), (-halfL + 0.3f, belt), (halfL - 1f, belt - 0.02f), (halfL, belt - 0.22f), (halfL - 0.05f, floor));
        // The roof panel takes 0.55 m off the cab's rear and 0.8 m off its front, so the cab must
        // be longer than 1.35 m or its corners cross. That needs a Length above 4.7 for a pickup
        // and above 3.05 otherwise.
        var cabFront = look.Pickup ? halfL - 1.5f : halfL - 1.25f;
        var cabRear = look.Pickup ? -0.5f : -halfL + 0.45f;
        var roof = belt + 0.5f;
        Side(w, halfW - 0.1f, GlassTint, (cabRear, belt), (cabRear + 0.45f, roof), (cabFront - 0.75f, roof), (cabFront, belt));
        // The painted roof starts 2 cm below the top of the glass, so the two overlap and leave no
        // slit.
        Side(w, halfW - 0.14f, look.Paint, (cabRear + 0.5f, roof - 0.02f), (cabRear + 0.55f, roof + 0.05f), (cabFront - 0.8f, roof + 0.05f), (cabFront - 0.75f, roof - 0.02f));
        var pillar = (cabRear + cabFront) / 2f - 0.2f;
        foreach (var x in new[] { -halfW + 0.08f, halfW - 0.08f })
        {
            // The pillar's outer face stands 5 cm beyond the glass, so it shows against the
            // window.
            w.BoxAt(new Vector3(x, (belt + roof) / 2f, pillar), new Vector3(0.06f, roof - belt, 0.16f), look.Paint);
        }

        var trim = Color.FromHex("#2E3238");
        // The bumpers reach 8 cm past each end and 2 cm past each side, so the mesh is slightly
        // larger than Length and Width.
        w.Box(new Vector3(-halfW - 0.02f, floor - 0.05f, halfL - 0.12f), new Vector3(halfW + 0.02f, floor + 0.18f, halfL + 0.08f), trim);
        w.Box(new Vector3(-halfW - 0.02f, floor - 0.05f, -halfL - 0.08f), new Vector3(halfW + 0.02f, floor + 0.18f, -halfL + 0.12f), trim);
        w.Box(new Vector3(-halfW - 0.01f, floor - 0.02f, -halfL + 0.3f), new Vector3(halfW + 0.01f, floor + 0.06f, halfL - 0.3f), trim);
        if (look.Pickup)
        {
            var bedTop = belt + 0.25f;
            // The bed's walls begin 2 cm inside the body, which hides the joint, and end at the
            // cab's rear.
            w.Box(new Vector3(-halfW, belt - 0.02f, -halfL + 0.05f), new Vector3(-halfW + 0.08f, bedTop, cabRear), look.Paint);
            w.Box(new Vector3(halfW - 0.08f, belt - 0.02f, -halfL + 0.05f), new Vector3(halfW, bedTop, cabRear), look.Paint);
            w.Box(new Vector3(-halfW, belt - 0.02f, -halfL), new Vector3(halfW, bedTop, -halfL + 0.08f), look.Paint);
            w.Box(new Vector3(-halfW + 0.1f, belt + 0.1f, cabRear - 0.1f), new Vector3(halfW - 0.1f, roof + 0.1f, cabRear), trim);
        }
        else
        {
            w.Box(new Vector3(-halfW + 0.05f, belt - 0.02f, -halfL + 0.02f), new Vector3(halfW - 0.05f, belt + 0.08f, -halfL + 0.3f), trim);
        }

        return w.ToMesh("Track car body");
    }

    /// <summary>Head and tail lamps, drawn unlit.</summary>
    public static Mesh Lamps(TrackCarLook look)
    {
        var w = new MeshWriter();
        var halfL = look.Length / 2f;
        var halfW = look.Width / 2f;
        // This height puts the headlamps just above the nose's front corner, where the bonnet
        // slopes back and leaves them showing. The tail lamps stand 1 cm out of the flat tail.
        var y = look.RideHeight + 0.38f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (halfW - 0.3f);
            w.BoxAt(new Vector3(x, y, halfL - 0.08f), new Vector3(0.38f, 0.12f, 0.1f), Color.FromHex("#FFF6D8"));
            w.BoxAt(new Vector3(x, y, -halfL + 0.02f), new Vector3(0.34f, 0.12f, 0.06f), Color.FromHex("#E3332B"));
        }

        return w.ToMesh("Track car lamps");
    }

    /// <summary>A tyre with a light rim and a dark hub, its axle along x.</summary>
    public static Mesh Wheel(float radius)
    {
        var w = new MeshWriter();
        w.Tube(new Vector3(-0.13f, 0f, 0f), new Vector3(0.13f, 0f, 0f), radius, radius, 16, Color.FromHex("#1E1F22"));
        // Each smaller disc is 5 mm wider per side than the one around it, so rim and hub stand
        // out from the tyre instead of sharing its face.
        w.Tube(new Vector3(-0.135f, 0f, 0f), new Vector3(0.135f, 0f, 0f), radius * 0.62f, radius * 0.62f, 10, Color.FromHex("#C9CED6"));
        w.Tube(new Vector3(-0.14f, 0f, 0f), new Vector3(0.14f, 0f, 0f), radius * 0.18f, radius * 0.18f, 6, Color.FromHex("#3A3D44"));
        for (var k = 0; k < 5; k++)
        {
            // Five spokes 72 degrees apart run from just outside the hub to just inside the rim's
            // edge.
            var a = k * MathF.PI * 2f / 5f;
            var dir = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
            w.Tube(dir * radius * 0.2f, dir * radius * 0.58f, 0.03f, 0.03f, 4, Color.FromHex("#8F96A0"));
        }

        return w.ToMesh("Track car wheel");
    }

    /// <summary>A solid whose side profile (z, y) is the same convex polygon at x = ±<paramref name="halfWidth"/>.</summary>
    private static void Side(MeshWriter w, float halfWidth, Color color, params (float Z, float Y)[] profile)
    {
        // The outlines live on the stack, which suits the short profiles used here. They are gone
        // once this method returns, so nothing may keep hold of them.
        Span<Vector3> left = stackalloc Vector3[profile.Length];
        Span<Vector3> right = stackalloc Vector3[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            left[i] = new Vector3(-halfWidth, profile[i].Y, profile[i].Z);
            right[i] = new Vector3(halfWidth, profile[i].Y, profile[i].Z);
        }

        // Points with the same index on both outlines belong together, as they differ only in x.
        w.Loft(left, right, color);
    }
}
