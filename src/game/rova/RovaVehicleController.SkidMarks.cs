/*
 * Builds four strip meshes and extends them while a tyre slides, locks or spins.
 * CreateSkidMarkMeshes has to run before UpdateSkidMarks can lay anything, because segments go
 * into skidMeshes by wheel index. UpdateSkidMarks asks AddSkidMarkSegment for each grounded wheel
 * and keeps the answer in skidActive, which tells the next call whether to join the strip or begin
 * a new piece. Contact points come from the wheel positions stored by UpdateWheelMeshes, so that
 * should run first.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>Four skid-mark strips, one per wheel, laid where a tyre slides, locks or spins.</summary>
public sealed partial class RovaVehicleController
{
    private static readonly string[] SkidSuffixes = ["FD", "FE", "TD", "TE"];
    private readonly bool[] skidActive = new bool[4];
    private RovaSkidStrip[] skidMeshes = [];

    /// <summary>The four strips (right front, left front, right rear, left rear); empty without a skid-mark material.</summary>
    public IReadOnlyList<RovaSkidStrip> SkidStrips => skidMeshes;

    /// <summary>32 × 32 white, with faint edge rows and three fainter bands along the mark.</summary>
    public static Texture CreateTexture()
    {
        var texture = new Texture(32, 32, "Skidmark");
        for (var y = 0; y < 32; y++)
        {
            var alpha = y switch
            {
                0 or 1 or 30 or 31 => 0.15f,
                6 or 7 or 15 or 16 or 24 or 25 => 0.6f,
                _ => 1f,
            };
            for (var x = 0; x < 32; x++)
            {
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    private void CreateSkidMarkMeshes()
    {
        // One material serves the four strips, so changing its colour changes them together.
        var material = new Material(skidMarksShader!) { Name = "Skidmarks", MainTexture = CreateTexture(), Color = new Color(0.15f, 0.15f, 0.15f, 0.7f), Transparent = true };
        skidMeshes = new RovaSkidStrip[4];
        for (var i = 0; i < 4; i++)
        {
            // The holders aren't attached to the car here, and the segments use world points, so
            // marks stay where they were laid.
            var holder = new GameObject("RenderDasSkidMarks" + SkidSuffixes[i]);
            var strip = new RovaSkidStrip("Skidmark Mesh " + SkidSuffixes[i], _skidMarks.maxSegmentsPerWheel);
            holder.AddComponent<MeshFilter>().Mesh = strip.Mesh;
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
            skidMeshes[i] = strip;
        }
    }

    private void UpdateSkidMarks()
    {
        for (var i = 0; i < 4; i++)
        {
            // A wheel in the air clears its flag, so landing starts a new piece instead of
            // bridging the jump.
            skidActive[i] = grounded[i] && AddSkidMarkSegment(i, skidActive[i]);
        }
    }

    /// <summary>
    /// Returns whether the mark goes on, which is also true when no segment was needed yet.
    /// </summary>
    private bool AddSkidMarkSegment(int index, bool continuing)
    {
        var collider = wheels[index].wheelCollider!;
        if (!collider.GetGroundHit(out var hit))
        {
            return false;
        }

        var s = Sensibility;
        var contact = wheels[index].wheelWorldPosition - (Vector3.UnitY * collider.Radius);
        var intensity = MathF.Abs(hit.SidewaysSlip);
        // A higher s makes marks easier: s = 1 needs more than 75 km/h and less than 3 rpm to
        // count as locked, s = 2 more than 37.5 km/h and less than 1.5 rpm.
        var locked = KMh > 75f / s && MathF.Abs(collider.Rpm) < 3f / s;
        var spinning = KMh < Math.Clamp(s, 1f, 3f) * 20f && MathF.Abs(hit.ForwardSlip) > 1.2f / s;
        if (locked || spinning)
        {
            intensity = 10f;
        }

        if (intensity < 1f / s)
        {
            return false;
        }

        // A car at rest has no direction to normalise; zero avoids NaN in the vertices.
        var heading = body!.Velocity.LengthSquared() > 0f ? Vector3.Normalize(body.Velocity) : Vector3.Zero;
        var width = _skidMarks.brandWidth;
        // Half the strip's width. Sliding straight ahead with a width of 0.2 gives 0.1 to each
        // side; sliding purely sideways gives 0.02 along the wheel.
        var offset = (hit.SidewaysDir * width / 2f * Vector3.Dot(heading, hit.ForwardDir)) - (hit.ForwardDir * width * 0.1f * Vector3.Dot(heading, hit.SidewaysDir));

        // Measured from the last segment's contact point: an edge vertex lies half a mark's width aside.
        var d = Vector3.DistanceSquared(lastSkidPoints[index], contact);
        // The distance is squared, so 0.02 is about 0.14 units. The stored point stays, letting
        // short moves add up until a segment is due.
        if (continuing && d < 0.02f)
        {
            return true;
        }

        // Raised slightly along the normal so the mark doesn't flicker within the road surface.
        var lifted = contact + (hit.Normal * 0.02f) + (hit.SidewaysDir * wheels[index].skidMarkShift);
        var color = new Color(0.15f, 0.15f, 0.15f, Math.Clamp(MathF.Min(intensity, 1f) * 0.9f, 0.1f, 1f));
        skidMeshes[index].Add(lifted + offset, lifted - offset, hit.Normal, color, continuing, d * 0.01f);
        lastSkidPoints[index] = contact;
        return true;
    }
}
