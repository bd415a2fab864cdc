/*
 * Assembles a ferris wheel as one object tree: a fixed frame under the root, and a wheel object at
 * hub height that carries everything that turns. Build draws the rims and spokes round the wheel's
 * own origin and puts a seat at the end of each spoke, so rotating the wheel moves them together.
 * The seats then go to the FerrisWheel component on the root, and the first also gets the ride
 * camera. Seat and spoke positions are worked out separately from the same radius and count, and
 * must stay in step.
 */
using System.Numerics;
using Tukoburg.Game.Props;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>
/// A ferris wheel on two A-frames: the turning "Wheel" (rims and spokes in one mesh) carries level-hanging gondolas;
/// the first gondola holds the inactive ride camera ("Ride Camera").
/// </summary>
public static class FerrisWheelPrefab
{
    public const float WheelRadius = 14f;
    public const float HubHeight = 16.5f;
    public const int GondolaCount = 12;
    public const string RideCameraName = "Ride Camera";

    /// <summary>
    /// Distance from the wheel's middle plane to each rim. With rims 0.35 m thick, 2.25 m stays
    /// clear between them for cabins 1.6 m deep.
    /// </summary>
    private const float HalfDepth = 1.3f;

    private static readonly Lazy<Mesh> GondolaMesh = new(BuildGondolaMesh);

    public static GameObject Build(Vector3 position, Transform? parent = null)
    {
        var root = new GameObject("Ferris Wheel", parent);
        root.Transform.Position = position;
        BuildFrame(root.Transform);

        var wheel = new GameObject("Wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, HubHeight, 0f);
        PartKit.Draw("Rims", WheelParts(), wheel.Transform);

        var gondolaMaterial = PartKit.VertexColoured;
        var seats = new Transform[GondolaCount];
        for (var i = 0; i < GondolaCount; i++)
        {
            // Seat 0 starts level with the hub on the +X side; seat 3 of 12 is at 90 degrees,
            // straight above it.
            var angle = 2f * MathF.PI * i / GondolaCount;
            var seat = new GameObject($"Seat {i}", wheel.Transform);
            seat.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * WheelRadius, MathF.Sin(angle) * WheelRadius, 0f);
            var gondola = new GameObject("Gondola", seat.Transform);
            gondola.AddComponent<MeshFilter>().Mesh = GondolaMesh.Value;
            gondola.AddComponent<MeshRenderer>().SharedMaterial = gondolaMaterial;
            seats[i] = seat.Transform;
        }

        // The seats are pivots on the rim: turning one swings its cabin about the point it hangs
        // from, and seat 0 takes the ride camera with it.
        root.AddComponent<FerrisWheel>().seats = seats;
        var motor = wheel.AddComponent<AudioSource>();
        motor.Clip = SoundLibrary.FerrisWheel;
        motor.Loop = true;
        motor.SpatialBlend = 1f;
        motor.MinDistance = 8f;
        motor.Volume = 0.6f;

        var ride = new GameObject(RideCameraName, seats[0]);
        // Between the roof's underside at -1.4 and the body's top at -2.05, so neither blocks the
        // view.
        ride.Transform.LocalPosition = new Vector3(0f, -1.6f, -0.4f);
        ride.Transform.LocalRotation = QuaternionMath.Euler(12f, 180f, 0f);
        ride.AddComponent<Camera>().Depth = 1f;
        ride.SetActive(false);
        return root;
    }

    private static void BuildFrame(Transform root)
    {
        var steel = new Color(0.82f, 0.84f, 0.88f);
        var parts = new List<MeshPart>();
        foreach (var z in new[] { -HalfDepth - 0.6f, HalfDepth + 0.6f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var foot = new Vector3(side * 7f, 0f, z);
                var top = new Vector3(0f, HubHeight, z);
                var middle = (foot + top) * 0.5f;
                var length = Vector3.Distance(foot, top);
                // A positive turn about Z leans the beam's top towards -X, so the +X foot takes
                // the positive angle, about 23 degrees, to meet the hub line.
                var tilt = QuaternionMath.Euler(0f, 0f, side * MathF.Atan2(7f, HubHeight) * Mathf.Rad2Deg);
                parts.Add(PartKit.Box(middle, new Vector3(0.5f, length, 0.5f), tilt, steel));
            }
        }

        parts.Add(PartKit.Box(new Vector3(0f, 0.25f, 0f), new Vector3(18f, 0.5f, 6f), new Color(0.55f, 0.5f, 0.45f)));
        PartKit.Draw("Frame", parts, root);
        // Each side's box spans both A-frames in depth (4.6 m), leaving a passage 9.5 m wide
        // between the two boxes.
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = new GameObject("Leg", root);
            var box = leg.AddComponent<BoxCollider>();
            box.Center = new Vector3(side * 5.5f, 1.5f, 0f);
            box.Size = new Vector3(1.5f, 3f, (HalfDepth * 2f) + 2f);
        }
    }

    private static IEnumerable<MeshPart> WheelParts()
    {
        const int RimSegments = 36;
        var rim = new Color(0.95f, 0.95f, 0.97f);
        var spoke = new Color(0.9f, 0.35f, 0.35f);
        // The extra 5% (2.57 m against 2.44 m) makes neighbouring straight boxes overlap, closing
        // the gaps at their outer corners.
        var segmentLength = 2f * MathF.PI * WheelRadius / RimSegments * 1.05f;
        foreach (var z in new[] { -HalfDepth, HalfDepth })
        {
            for (var i = 0; i < RimSegments; i++)
            {
                // The half step centres segments at 5, 15, 25 degrees and so on, so the spokes, 30
                // degrees apart, end at joints.
                var angle = 360f * (i + 0.5f) / RimSegments;
                var roll = QuaternionMath.Euler(0f, 0f, angle);
                var at = Vector3.Transform(new Vector3(WheelRadius, 0f, 0f), roll) + new Vector3(0f, 0f, z);
                yield return PartKit.Box(at, new Vector3(0.35f, segmentLength, 0.35f), roll, rim);
            }

            for (var i = 0; i < GondolaCount; i++)
            {
                var roll = QuaternionMath.Euler(0f, 0f, 360f * i / GondolaCount);
                // Centred at half the radius, a bar as long as the radius runs from the axle to
                // the rim.
                var at = Vector3.Transform(new Vector3(WheelRadius * 0.5f, 0f, 0f), roll) + new Vector3(0f, 0f, z);
                yield return PartKit.Box(at, new Vector3(WheelRadius, 0.18f, 0.18f), roll, spoke);
            }
        }

        // The quarter turn lays the axle along Z; its 3.8 m length ends in the planes of the
        // A-frames, 1.9 m either side.
        yield return PartKit.Cylinder(Vector3.Zero, 1f, (HalfDepth * 2f) + 1.2f, QuaternionMath.Euler(90f, 0f, 0f), new Color(0.5f, 0.5f, 0.55f));
    }

    /// <summary>A cabin hanging below its pivot (the seat's origin), open at the front.</summary>
    private static Mesh BuildGondolaMesh()
    {
        var body = new Color(0.2f, 0.55f, 0.9f);
        var roof = new Color(0.95f, 0.8f, 0.2f);
        return MeshBuilder.Merge([
            PartKit.Box(new Vector3(0f, -0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), roof),
            PartKit.Box(new Vector3(0f, -1.3f, 0f), new Vector3(2f, 0.2f, 1.6f), roof),
            PartKit.Box(new Vector3(0f, -2.5f, 0f), new Vector3(1.9f, 0.9f, 1.5f), body),
            PartKit.Box(new Vector3(0.9f, -1.85f, 0f), new Vector3(0.1f, 1.1f, 0.1f), body),
            PartKit.Box(new Vector3(-0.9f, -1.85f, 0f), new Vector3(0.1f, 1.1f, 0.1f), body),
        ], "Gondola");
    }
}
