/*
 * Solid shapes are laid out in world space from the same measurements as the track's art, so the
 * two stay aligned. Build makes the ground, the road and the skid pad, then calls Rails, Bumps and
 * Buildings, which all use Box except for the rounded bumps. Grip is set by a surface component on
 * the parent object, so the boxes grouped under a parent belong to one kind of ground.
 */
using System.Numerics;
using Tukoburg.Game.Content.Track;
using Tukoburg.Game.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Track;

/// <summary>
/// The test track's colliders: the grass field, the road as one thin box per stretch of the course (tilted over the
/// hill), the skid pad, the hill's rails, the speed bumps and the buildings and tyre walls. Grass grips less than tarmac.
/// </summary>
public static class TrackSolids
{
    /// <summary>
    /// Relative to the tarmac, which is given 1.
    /// </summary>
    public const float GrassGrip = 0.65f;

    private const float RoadThickness = 0.4f;

    public static void Build()
    {
        var grass = new GameObject("Grass Ground");
        // One metre thick and centred at -0.5, so the top of the field is exactly y = 0.
        Box(grass.Transform, new Vector3(0f, -0.5f, 0f), new Vector3(2f * TrackArt.GroundHalf, 1f, 2f * TrackArt.GroundHalf), Quaternion.Identity);
        grass.AddComponent<TrackSurface>().grip = GrassGrip;

        var road = new GameObject("Road");
        road.AddComponent<TrackSurface>().grip = 1f;
        var samples = TrackCourse.Samples;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i].Position;
            // The remainder wraps the last sample round to the first, which closes the circuit:
            // with 100 samples, number 99 joins number 0.
            var b = samples[(i + 1) % samples.Count].Position;
            var along = b - a;
            var rotation = QuaternionMath.LookRotation(along, Vector3.UnitY);
            // The road's own upward direction, which leans on the hill; plain vertical would put
            // the sloping boxes at the wrong depth.
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            // Sinking the box by half its thickness along that direction makes its top face pass
            // through both samples. The extra 0.1 of length overlaps neighbours by about 5 cm at
            // each end, covering the cracks where stretches bend, and the extra width gives 1.2 m
            // on each side.
            Box(road.Transform, ((a + b) / 2f) - (up * RoadThickness / 2f), new Vector3(TrackCourse.RoadWidth + 2.4f, RoadThickness, along.Length() + 0.1f), rotation);
        }

        var pad = TrackArt.SkidPadHalf;
        // A child of the road, so it shares the tarmac's grip, with its top level at RoadTop.
        Box(road.Transform, new Vector3(0f, TrackCourse.RoadTop - (RoadThickness / 2f), 0f), new Vector3(2f * pad, RoadThickness, 2f * pad), Quaternion.Identity);
        Rails();
        Bumps();
        Buildings();
    }

    private static void Box(Transform parent, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var go = new GameObject("Solid", parent);
        // Centre and rotation are in world space, whatever the parent.
        go.Transform.SetPositionAndRotation(centre, rotation);
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static void Rails()
    {
        var rails = new GameObject("Hill Rails");
        foreach (var (a, b) in TrackCourse.HillStretches())
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each end is offset along its own sample's sideways direction, so neighbouring
                // rails share an end point even where the road turns.
                var pa = a.Position + (a.Right * side * 6.7f);
                var pb = b.Position + (b.Right * side * 6.7f);
                var along = pb - pa;
                // One metre tall and centred 0.4 up, so on level ground the rail reaches from 0.1
                // below the road to 0.9 above it, leaving no slit underneath.
                Box(rails.Transform, ((pa + pb) / 2f) + new Vector3(0f, 0.4f, 0f), new Vector3(0.25f, 1f, along.Length() + 0.1f), QuaternionMath.LookRotation(along, Vector3.UnitY));
            }
        }
    }

    private static void Bumps()
    {
        var bumps = new GameObject("Speed Bumps");
        bumps.AddComponent<TrackSurface>().grip = 1f;
        foreach (var z in TrackCourse.BumpRows)
        {
            var go = new GameObject("Bump", bumps.Transform);
            // The capsule is mostly buried, leaving its crown BumpRise above the road. A radius of
            // 0.5 and a rise of 0.1, for instance, would put the centre 0.4 below the surface.
            go.Transform.Position = new Vector3(-TrackCourse.StraightX, TrackCourse.RoadTop + TrackArt.BumpRise - TrackArt.BumpRadius, z);
            var capsule = go.AddComponent<CapsuleCollider>();
            // Direction 0 lays the capsule along X, across the straight.
            capsule.Direction = 0;
            capsule.Radius = TrackArt.BumpRadius;
            // A capsule's height includes its round ends, so adding two radii leaves a straight
            // part as wide as the road.
            capsule.Height = TrackCourse.RoadWidth + (2f * TrackArt.BumpRadius);
            go.AddComponent<TrackSurface>().grip = 1f;
        }
    }

    private static void Buildings()
    {
        var solids = new GameObject("Buildings");
        var (from, to) = TrackArt.StandSpan;
        // The stand's rear edge is 10.4 behind StandX. The box runs from there to 1.2 behind
        // StandX, 9.2 deep and 4 high from the ground.
        var back = TrackArt.StandX - 2f - (6 * 1.4f);
        Box(solids.Transform, new Vector3((TrackArt.StandX - 1.2f + back) / 2f, 2f, (from + to) / 2f), new Vector3(TrackArt.StandX - 1.2f - back, 4f, to - from), Quaternion.Identity);
        var (min, max) = TrackArt.Garage;
        // Two opposite corners become a centre and a size, so min must be the lower one on each
        // axis.
        Box(solids.Transform, (min + max) / 2f, max - min, Quaternion.Identity);
        var start = TrackCourse.StartLine;
        var half = (TrackCourse.RoadWidth / 2f) + 1f;
        foreach (var side in new[] { -1f, 1f })
        {
            // A post on each side of the start line, one metre outside the road's edge, standing
            // from y = 0 to 6.5.
            Box(solids.Transform, new Vector3(start.X + (side * half), 3.25f, start.Z), new Vector3(0.5f, 6.5f, 0.5f), Quaternion.Identity);
        }

        foreach (var spot in TrackArt.TyreWalls())
        {
            // Each spot is at the wall's foot, so the 0.9 tall box is lifted by half; it is not
            // turned, and its long side lies along X.
            Box(solids.Transform, spot + new Vector3(0f, 0.45f, 0f), new Vector3(2.7f, 0.9f, 0.9f), Quaternion.Identity);
        }
    }
}
