/*
 * Builds the motorbike's geometry from boxes, bars, tubes and swept cross-sections, one mesh for
 * each material or moving part. Each mesh property reads a lazy field, whose first read runs the
 * matching writer method through ArtObject.Build. The writers give their points in bike space,
 * with z forward and the road at y = 0, and take shared positions from BikeArt so that geometry,
 * rider pose and model stay aligned. The handlebar and headlamp writers run inside InForkSpace,
 * which cancels the placement that BikeArt.Create gives the fork object.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The motorbike's shared meshes: the painted tank, side covers, tail and rear mudguard (white where the paint goes);
/// the frame, engine, exhaust, seat, footpegs and side stand; the tail lamp; and the fork with handlebar, mudguard and headlamp,
/// which is written in the steering head's own space (see <see cref="BikeArt.ForkPivot"/>) so it turns about its local Y.
/// </summary>
public static class BikeMeshes
{
    private static readonly Color Frame = Color.FromHex("#2F3238");
    private static readonly Color SeatColour = Color.FromHex("#2A2522");
    private static readonly Color Chrome = Palette.Steel;

    /// <summary>
    /// Each mesh is built once, on first use, and the same instance is then handed to every bike,
    /// so a change made to it would show on all of them.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() => ArtObject.Build("BikeBody", WriteBody));
    private static readonly Lazy<Mesh> TrimMesh = new(() => ArtObject.Build("BikeTrim", WriteTrim));
    private static readonly Lazy<Mesh> LampMesh = new(() => ArtObject.Build("BikeLamps", WriteTailLamp));
    private static readonly Lazy<Mesh> HandlebarMesh = new(() => ArtObject.Build("BikeHandlebar", w => InForkSpace(w, WriteHandlebar)));
    private static readonly Lazy<Mesh> HeadLampMesh = new(() => ArtObject.Build("BikeHeadLamp", w => InForkSpace(w, WriteHeadLamp)));

    public static Mesh Body => BodyMesh.Value;

    public static Mesh Trim => TrimMesh.Value;

    public static Mesh Lamps => LampMesh.Value;

    /// <summary>Fork, mudguard, handlebar and headlamp housing, in the fork's space.</summary>
    public static Mesh Handlebar => HandlebarMesh.Value;

    /// <summary>The headlamp's lens, in the fork's space.</summary>
    public static Mesh HeadLamp => HeadLampMesh.Value;

    private static void WriteBody(MeshWriter w)
    {
        // A six-cornered ring, widest 45% of the way up: bottom 0.8 and top 0.98 put the widest
        // corners at y = 0.881. The corners keep the same order in each ring, so they line up
        // along the sweep.
        Vector3[] Section(float z, float half, float bottom, float top)
        {
            var middle = bottom + ((top - bottom) * 0.45f);
            return [new(-half * 0.6f, bottom, z), new(half * 0.6f, bottom, z), new(half, middle, z), new(half * 0.7f, top, z), new(-half * 0.7f, top, z), new(-half, middle, z)];
        }

        w.Sweep([Section(0.4f, 0.1f, 0.8f, 0.98f), Section(0.28f, 0.17f, 0.66f, 1.01f), Section(0.02f, 0.18f, 0.6f, 0.96f), Section(-0.22f, 0.14f, 0.55f, 0.84f)], Color.White);
        // Starts with the very section that ended the tank's sweep, so the two solids meet without
        // a step; change both together.
        w.Sweep([Section(-0.22f, 0.14f, 0.55f, 0.84f), Section(-0.7f, 0.14f, 0.6f, 0.86f), Section(-0.95f, 0.07f, 0.76f, 0.9f)], Color.White);
        w.Bar(new Vector3(0f, 0.7f, -0.66f), new Vector3(0f, 0.6f, -1.02f), 0.15f, 0.03f, Vector3.UnitX, Color.White);
    }

    private static void WriteTrim(MeshWriter w)
    {
        w.Box(new Vector3(-0.15f, 0.27f, -0.28f), new Vector3(0.15f, 0.58f, 0.22f), Frame);
        w.Loft(
            [new(-0.13f, 0.46f, 0.05f), new(0.13f, 0.46f, 0.05f), new(0.13f, 0.46f, 0.3f), new(-0.13f, 0.46f, 0.3f)],
            [new(-0.11f, 0.74f, 0.16f), new(0.11f, 0.74f, 0.16f), new(0.11f, 0.74f, 0.36f), new(-0.11f, 0.74f, 0.36f)],
            Chrome);
        // The upper end sits on the steering axis, so this fixed bar stays joined to the fork at
        // any steering angle.
        w.Bar(BikeArt.ForkPivot, new Vector3(0f, 0.4f, 0.26f), 0.07f, 0.07f, Vector3.UnitX, Frame);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            w.Bar(new Vector3(sign * 0.09f, 0.4f, -0.24f), new Vector3(sign * 0.09f, BikeArt.WheelRadius, BikeArt.RearAxleZ), 0.05f, 0.07f, Vector3.UnitX, Frame);
            w.Bar(new Vector3(sign * 0.1f, 0.34f, -0.6f), new Vector3(sign * 0.11f, 0.74f, -0.45f), 0.04f, 0.04f, Vector3.UnitX, Palette.Red);
            // The footpegs reach from x = 0.13 to 0.24 on each side, under the feet that
            // BikeArt.RiderPose puts at x = 0.2, y = 0.375.
            w.Bar(new Vector3(sign * 0.13f, 0.36f, -0.12f), new Vector3(sign * 0.24f, 0.36f, -0.12f), 0.05f, 0.03f, Vector3.UnitZ, Frame);
        }

        // The leg stops 2 cm above StandFoot, at the top of the foot plate, which leaves the
        // plate's underside at StandFoot's own height.
        w.Bar(BikeArt.StandPivot, BikeArt.StandFoot + new Vector3(0f, 0.02f, 0f), 0.025f, 0.025f, Vector3.UnitZ, Frame);
        w.Box(BikeArt.StandFoot + new Vector3(-0.03f, 0f, -0.04f), BikeArt.StandFoot + new Vector3(0.03f, 0.02f, 0.04f), Frame);
        w.Tube(new Vector3(0.12f, 0.33f, 0.12f), new Vector3(0.18f, 0.4f, -0.45f), 0.035f, 0.035f, 5, Chrome);
        w.Tube(new Vector3(0.18f, 0.4f, -0.45f), BikeArt.ExhaustPoint, 0.06f, 0.05f, 6, Chrome);
        w.Sweep(
            [
                SeatSection(0.0f, 0.1f, 0.92f), SeatSection(-0.2f, 0.16f, 0.86f), SeatSection(-0.62f, 0.15f, 0.9f), SeatSection(-0.82f, 0.09f, 0.93f),
            ],
            SeatColour);
    }

    /// <summary>
    /// The seat's underside lies 10 cm below its top, which sinks it into the body: at z = -0.62 it
    /// is at y = 0.8, while the tail's top there is about 0.86.
    /// </summary>
    private static Vector3[] SeatSection(float z, float half, float top) =>
        [new(-half, top - 0.1f, z), new(half, top - 0.1f, z), new(half * 0.8f, top, z), new(-half * 0.8f, top, z)];

    /// <summary>
    /// The rear face is centred on the tail lamp point in BikeArt.Model, and the front 2 cm are
    /// sunk into the tail, which ends at z = -0.95.
    /// </summary>
    private static void WriteTailLamp(MeshWriter w) => w.Box(new Vector3(-0.07f, 0.86f, -0.99f), new Vector3(0.07f, 0.91f, -0.93f), Color.FromHex("#E5312F"));

    /// <summary>Writes parts given in bike space into the fork's own space, so the mesh sits right under the turning fork object.</summary>
    private static void InForkSpace(MeshWriter w, Action<MeshWriter> write)
    {
        // A rotation followed by a move can always be inverted, so the success flag is dropped.
        // The transform must be set before the parts are written.
        Matrix4x4.Invert(BikeArt.ForkPlacement, out var toFork);
        w.Transform = toFork;
        write(w);
    }

    private static void WriteHandlebar(MeshWriter w)
    {
        var pivot = BikeArt.ForkPivot;
        var axle = new Vector3(0f, BikeArt.WheelRadius, BikeArt.FrontAxleZ);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var side = new Vector3(sign * 0.075f, 0f, 0f);
            // The offset carries each leg about 2 cm past the pivot, up along the rake.
            w.Tube(pivot + side + new Vector3(0f, 0.02f, -0.01f), axle + side, 0.03f, 0.026f, 5, Chrome);
        }

        w.Bar(pivot + new Vector3(-0.1f, 0f, 0f), pivot + new Vector3(0.1f, 0f, 0f), 0.07f, 0.06f, Vector3.UnitY, Frame);
        // The rake turns about x only, so this vector is (0.66, 0, 0) and 15% of it is about 0.1
        // m.
        var grips = BikeArt.Grip(1f) - BikeArt.Grip(-1f);
        w.Bar(BikeArt.Grip(-1f) + (grips * 0.15f), BikeArt.Grip(1f) - (grips * 0.15f), 0.03f, 0.03f, Vector3.UnitY, Chrome);
        w.Bar(pivot, (BikeArt.Grip(-1f) + BikeArt.Grip(1f)) * 0.5f, 0.06f, 0.04f, Vector3.UnitX, Frame);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var grip = BikeArt.Grip(sign);
            // Multiplying by the sign mirrors the grip: it runs from x = 0.231, where the chrome
            // bar ends, out to about 0.35.
            w.Bar(grip - (grips * 0.15f * sign), grip + (grips * 0.03f * sign), 0.045f, 0.045f, Vector3.UnitY, Palette.Black);
        }

        w.Sweep([MudguardSection(axle, 15f), MudguardSection(axle, 55f), MudguardSection(axle, 90f), MudguardSection(axle, 125f)], Chrome);
        w.Tube(BikeArt.HeadLampPoint + new Vector3(0f, 0f, -0.12f), BikeArt.HeadLampPoint, 0.07f, 0.095f, 6, Frame);
    }

    /// <summary>A cross-section of the front mudguard <paramref name="degrees"/> round the wheel from straight ahead.</summary>
    private static Vector3[] MudguardSection(Vector3 axle, float degrees)
    {
        // 0° points forward and 90° straight up, where the inner face is at y = 0.63, 3 cm above
        // the tyre. The faces between sections are flat, so the widest step, 40°, brings the
        // middle in to 0.33 × cos 20° = 0.31, still outside the 0.3 wheel radius.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var radial = new Vector3(0f, sin, cos);
        var inner = axle + (radial * (BikeArt.WheelRadius + 0.03f));
        var outer = axle + (radial * (BikeArt.WheelRadius + 0.055f));
        var half = new Vector3(0.07f, 0f, 0f);
        return [inner - half, inner + half, outer + half, outer - half];
    }

    /// <summary>
    /// The lens starts 5 mm inside the housing's front end, so no gap shows, and stands 15 mm proud
    /// of it. It is a mesh of its own because it takes the glow material.
    /// </summary>
    private static void WriteHeadLamp(MeshWriter w) =>
        w.Tube(BikeArt.HeadLampPoint - new Vector3(0f, 0f, 0.005f), BikeArt.HeadLampPoint + new Vector3(0f, 0f, 0.015f), 0.085f, 0.08f, 6, Color.FromHex("#FFF3C4"));
}
