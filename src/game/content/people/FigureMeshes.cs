/*
 * Supplies the simple meshes that FigureBuilder and PoliceBuilder hang together into a person.
 * Each public property reads a Lazy field, so a mesh is built when first asked for: Make's factory
 * passes the drawing lambda to ArtObject.Build, and the Lazy keeps the result for later figures.
 * Positions are in metres relative to the part's own joint, so a mesh fits only where the builders
 * place that joint. The four limb lengths tie the two sides together, as mesh lengths here and as
 * joint offsets in FigureBuilder.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.People;

/// <summary>
/// The shared meshes of a figure's parts and accessories, each in its part's space: the joint at the origin, a limb
/// hanging down −Y, the face towards +Z. White where the part's material gives the colour; eyes and mouth are vertex-coloured.
/// </summary>
public static class FigureMeshes
{
    /// <summary>
    /// Sets both where the upper arm's tube ends and where FigureBuilder hangs the forearm, so
    /// changing it keeps the elbow closed.
    /// </summary>
    public const float UpperArm = 0.29f;
    public const float LowerArm = 0.25f;
    /// <summary>
    /// The leg lengths must add up with FigureBuilder.HipHeight: 0.95 - 0.06 (leg joint) - 0.41 -
    /// 0.40 leaves the ankle at 0.08, and the foot mesh reaches 0.08 below it, so the soles stand
    /// at y = 0. Lengthen a leg alone and the feet sink into the ground.
    /// </summary>
    public const float UpperLeg = 0.41f;
    public const float LowerLeg = 0.40f;

    private static readonly Lazy<Mesh> PelvisMesh = Make("Pelvis", w =>
    {
        // Spans y -0.11 to 0.09 around the hip joint, which encloses the leg joints at -0.06 and
        // the spine joint at 0.08, so the torso's lower edge starts inside it and no gap shows at
        // the waist.
        w.Loft(Ring(0.30f, 0.19f, -0.11f), Ring(0.31f, 0.2f, 0.09f), Color.White);
    });

    private static readonly Lazy<Mesh> TorsoMesh = Make("Torso", w =>
    {
        // This loft's upper ring and the next one's lower ring are the same, which joins chest and
        // shoulders without a step; change both together.
        w.Loft(Ring(0.29f, 0.18f, 0f), Ring(0.38f, 0.21f, 0.38f), Color.White);
        w.Loft(Ring(0.38f, 0.21f, 0.38f), Ring(0.26f, 0.15f, 0.46f), Color.White);
    });

    private static readonly Lazy<Mesh> HeadMesh = Make("Head", w =>
    {
        w.Cylinder(Vector3.Zero, 0.05f, 0.048f, 0.09f, 6, Color.White);
        w.Ball(new Vector3(0f, 0.17f, 0.005f), new Vector3(0.112f, 0.135f, 0.12f), 8, 6, Color.White);
        var eye = Palette.Black;
        w.BoxAt(new Vector3(-0.04f, 0.19f, 0.108f), new Vector3(0.016f, 0.024f, 0.02f), eye);
        w.BoxAt(new Vector3(0.04f, 0.19f, 0.108f), new Vector3(0.016f, 0.024f, 0.02f), eye);
        // Shades of white darken whatever skin colour the material brings, so brows, nose and ears
        // follow the skin without a material of their own.
        w.BoxAt(new Vector3(-0.04f, 0.218f, 0.104f), new Vector3(0.03f, 0.008f, 0.02f), Palette.Shade(Color.White, 0.5f));
        w.BoxAt(new Vector3(0.04f, 0.218f, 0.104f), new Vector3(0.03f, 0.008f, 0.02f), Palette.Shade(Color.White, 0.5f));
        w.BoxAt(new Vector3(0f, 0.155f, 0.118f), new Vector3(0.03f, 0.045f, 0.03f), Palette.Shade(Color.White, 0.92f));
        w.BoxAt(new Vector3(0f, 0.112f, 0.105f), new Vector3(0.055f, 0.012f, 0.02f), new Color(0.55f, 0.28f, 0.28f));
        w.BoxAt(new Vector3(-0.105f, 0.17f, 0f), new Vector3(0.02f, 0.05f, 0.035f), Palette.Shade(Color.White, 0.9f));
        w.BoxAt(new Vector3(0.105f, 0.17f, 0f), new Vector3(0.02f, 0.05f, 0.035f), Palette.Shade(Color.White, 0.9f));
    });

    /// <summary>
    /// Set 0.02 back with the same depth radius as the skull, so the face stays bare, while its top
    /// at 0.315 clears the skull's top at 0.305.
    /// </summary>
    private static readonly Lazy<Mesh> HairMesh = Make("Hair", w => w.Ball(new Vector3(0f, 0.215f, -0.02f), new Vector3(0.113f, 0.1f, 0.12f), 8, 5, Color.White));

    private static readonly Lazy<Mesh> UpperArmMesh = Make("UpperArm", w =>
    {
        // The ball is wider than the tube's 0.056 start and is centred on the joint, so it rounds
        // off the shoulder and covers the tube's end while the arm swings.
        w.Ball(Vector3.Zero, new Vector3(0.062f), 6, 4, Color.White);
        w.Tube(Vector3.Zero, new Vector3(0f, -UpperArm, 0f), 0.056f, 0.047f, 6, Color.White);
    });

    private static readonly Lazy<Mesh> LowerArmMesh = Make("LowerArm", w => w.Tube(Vector3.Zero, new Vector3(0f, -LowerArm, 0f), 0.046f, 0.037f, 6, Color.White));

    private static readonly Lazy<Mesh> HandMesh = Make("Hand", w =>
    {
        // Both boxes are symmetrical in x, with the thumb pointing to +Z, so one mesh serves the
        // left and the right hand.
        w.Box(new Vector3(-0.035f, -0.09f, -0.022f), new Vector3(0.035f, 0f, 0.03f), Color.White);
        w.Box(new Vector3(-0.015f, -0.06f, 0.03f), new Vector3(0.015f, -0.02f, 0.055f), Color.White);
    });

    private static readonly Lazy<Mesh> UpperLegMesh = Make("UpperLeg", w => w.Tube(Vector3.Zero, new Vector3(0f, -UpperLeg, 0f), 0.08f, 0.062f, 7, Color.White));

    private static readonly Lazy<Mesh> LowerLegMesh = Make("LowerLeg", w => w.Tube(Vector3.Zero, new Vector3(0f, -LowerLeg, 0f), 0.058f, 0.046f, 7, Color.White));

    private static readonly Lazy<Mesh> FootMesh = Make("Foot", w =>
    {
        w.Box(new Vector3(-0.05f, -0.065f, -0.05f), new Vector3(0.05f, 0.01f, 0.16f), Color.White);
        // The darker sole sticks out slightly around the shoe, and its underside at -0.08 is what
        // touches the ground.
        w.Box(new Vector3(-0.052f, -0.08f, -0.055f), new Vector3(0.052f, -0.065f, 0.17f), Palette.Shade(Color.White, 0.55f));
    });

    private static readonly Lazy<Mesh> CapMesh = Make("Cap", w =>
    {
        w.Cylinder(new Vector3(0f, 0.225f, -0.01f), 0.122f, 0.095f, 0.085f, 8, Color.White);
        w.Box(new Vector3(-0.085f, 0.222f, 0.08f), new Vector3(0.085f, 0.236f, 0.22f), Palette.Shade(Color.White, 0.85f));
    });

    private static readonly Lazy<Mesh> HatMesh = Make("Hat", w =>
    {
        w.Cylinder(new Vector3(0f, 0.235f, 0f), 0.2f, 0.19f, 0.018f, 10, Color.White);
        w.Cylinder(new Vector3(0f, 0.25f, 0f), 0.118f, 0.098f, 0.11f, 8, Color.White);
        // The band starts at radius 0.12 against the crown's 0.118 and narrows more slowly, so it
        // stays outside the crown and remains visible.
        w.Cylinder(new Vector3(0f, 0.252f, 0f), 0.12f, 0.117f, 0.03f, 8, Palette.Shade(Color.White, 0.35f));
    });

    private static readonly Lazy<Mesh> PoliceCapMesh = Make("PoliceCap", w =>
    {
        // The crown widens upwards from 0.118 to 0.145. At the badge's height of 0.28 its radius
        // is about 0.135, so the badge, reaching from z 0.13 to 0.15, stands out at the front.
        w.Cylinder(new Vector3(0f, 0.225f, 0f), 0.118f, 0.145f, 0.09f, 10, Color.White);
        w.Cylinder(new Vector3(0f, 0.225f, 0f), 0.12f, 0.12f, 0.03f, 10, Palette.Black);
        w.Box(new Vector3(-0.09f, 0.215f, 0.07f), new Vector3(0.09f, 0.228f, 0.2f), Palette.Black);
        w.BoxAt(new Vector3(0f, 0.28f, 0.14f), new Vector3(0.04f, 0.04f, 0.02f), Palette.Gold);
    });

    private static readonly Lazy<Mesh> GlassesMesh = Make("Glasses", w =>
    {
        var frame = Palette.Black;
        foreach (var x in (ReadOnlySpan<float>)[-0.045f, 0.045f])
        {
            w.BoxAt(new Vector3(x, 0.19f, 0.122f), new Vector3(0.05f, 0.038f, 0.01f), frame);
            // Multiplying by 2.4 puts the side bars at x = ±0.108, just outside the centres of the
            // ears at ±0.105; they run from z -0.02 to 0.12, where they meet the lenses.
            w.BoxAt(new Vector3(x * 2.4f, 0.195f, 0.05f), new Vector3(0.008f, 0.01f, 0.14f), frame);
        }

        // The lenses cover x 0.02 to 0.07 on either side, so a bridge 0.04 wide fills exactly the
        // space between them.
        w.BoxAt(new Vector3(0f, 0.195f, 0.124f), new Vector3(0.04f, 0.008f, 0.008f), frame);
    });

    private static readonly Lazy<Mesh> MoustacheMesh = Make("Moustache", w =>
    {
        // Sits between nose and mouth, standing further forward than the lip; white lets the hair
        // material colour it.
        w.BoxAt(new Vector3(0f, 0.13f, 0.117f), new Vector3(0.085f, 0.02f, 0.022f), Color.White);
        w.BoxAt(new Vector3(-0.045f, 0.117f, 0.112f), new Vector3(0.018f, 0.03f, 0.02f), Color.White);
        w.BoxAt(new Vector3(0.045f, 0.117f, 0.112f), new Vector3(0.018f, 0.03f, 0.02f), Color.White);
    });

    private static readonly Lazy<Mesh> BeardMesh = Make("Beard", w =>
    {
        // The rings differ in depth and shift but share their front edge: 0.075 + 0.05 and 0.06 +
        // 0.065 both give z 0.125, so the beard's front is upright while its back reaches further
        // along the jaw at the top.
        w.Loft(Ring(0.2f, 0.1f, 0.06f, 0.075f), Ring(0.215f, 0.13f, 0.15f, 0.06f), Color.White);
        w.BoxAt(new Vector3(0f, 0.13f, 0.117f), new Vector3(0.085f, 0.02f, 0.022f), Color.White);
    });

    /// <summary>
    /// Centred on the origin; PoliceBuilder supplies the offset that brings it to the chest.
    /// </summary>
    private static readonly Lazy<Mesh> BadgeMesh = Make("Badge", w => w.BoxAt(Vector3.Zero, new Vector3(0.045f, 0.055f, 0.012f), Palette.Gold));

    private static readonly Lazy<Mesh> BeltMesh = Make("Belt", w =>
    {
        // Half a width of 0.16 and half a depth of 0.105 exceed the pelvis's largest 0.155 and
        // 0.1, which keeps the belt outside the trousers.
        w.Box(new Vector3(-0.16f, -0.02f, -0.105f), new Vector3(0.16f, 0.03f, 0.105f), Palette.Black);
        w.BoxAt(new Vector3(0f, 0.005f, 0.108f), new Vector3(0.05f, 0.04f, 0.01f), Palette.Steel);
        w.Box(new Vector3(0.12f, -0.1f, -0.04f), new Vector3(0.175f, 0.02f, 0.06f), Palette.Black);
    });

    public static Mesh Pelvis => PelvisMesh.Value;

    public static Mesh Torso => TorsoMesh.Value;

    public static Mesh Head => HeadMesh.Value;

    public static Mesh Hair => HairMesh.Value;

    public static Mesh UpperArmPart => UpperArmMesh.Value;

    public static Mesh LowerArmPart => LowerArmMesh.Value;

    public static Mesh Hand => HandMesh.Value;

    public static Mesh UpperLegPart => UpperLegMesh.Value;

    public static Mesh LowerLegPart => LowerLegMesh.Value;

    public static Mesh Foot => FootMesh.Value;

    public static Mesh Cap => CapMesh.Value;

    public static Mesh Hat => HatMesh.Value;

    public static Mesh PoliceCap => PoliceCapMesh.Value;

    public static Mesh Glasses => GlassesMesh.Value;

    public static Mesh Moustache => MoustacheMesh.Value;

    public static Mesh Beard => BeardMesh.Value;

    public static Mesh Badge => BadgeMesh.Value;

    public static Mesh Belt => BeltMesh.Value;

    /// <summary>
    /// Only wraps the work, so the order of the fields above doesn't matter. If a build throws, the
    /// Lazy keeps the exception and throws it again on later reads.
    /// </summary>
    private static Lazy<Mesh> Make(string name, Action<MeshWriter> write) => new(() => ArtObject.Build(name, write));

    /// <summary>A horizontal rectangle ring of <paramref name="width"/> × <paramref name="depth"/> at height <paramref name="y"/>, shifted forward by <paramref name="z"/>.</summary>
    private static Vector3[] Ring(float width, float depth, float y, float z = 0f)
    {
        // Corners run back left, back right, front right, front left. Both rings of a loft come
        // from here, so equal indexes mean the same corner. Ring(0.2, 0.1, 0.06, 0.075) spans x
        // -0.1 to 0.1 and z 0.025 to 0.125.
        float x = width * 0.5f, d = depth * 0.5f;
        return [new(-x, y, z - d), new(x, y, z - d), new(x, y, z + d), new(-x, y, z + d)];
    }
}
