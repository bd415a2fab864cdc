/*
 * Paints the HUD's sprites in memory. Creating an instance runs the property initializers, which
 * send each fixed picture through Make, or through MakeVignette for the hurt flash, so the
 * builders take a HudIcons as an argument rather than creating one. RoundedPanel instead paints on
 * demand and keeps its sprites in panels for the life of the instance. Shapes are placed in pixels
 * with y growing downwards, the reverse of the HUD's anchors, where y 0 is the bottom.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The HUD's pictures, painted once in code at 128 × 128 pixels: white shapes on transparency that images tint, plus
/// the round button face, the hurt vignette and the waypoint pin.
/// </summary>
public sealed class HudIcons
{
    /// <summary>
    /// The coordinates below are pixels written for this size, and C is fixed at half of it, so
    /// changing S alone would crop or shift the shapes instead of scaling them.
    /// </summary>
    private const int S = 128;
    /// <summary>
    /// Static like C, V and Make, because property initializers cannot refer to instance members.
    /// </summary>
    private static readonly Color W = Color.White;

    /// <summary>
    /// Radius 60 around the centre leaves 4 transparent pixels at each side. Besides button faces,
    /// the disc backs the map points and forms the zoom slider's handle.
    /// </summary>
    public Sprite Disc { get; } = Make("Disc", p => p.Circle(C, 60f, new Color(0.06f, 0.07f, 0.1f, 0.72f)).Ring(C, 58f, 4f, new Color(1f, 1f, 1f, 0.55f)));

    /// <summary>
    /// Keyed by pixel width and height after halving, not by the size asked for. Colour is not part
    /// of the key because the image applies it.
    /// </summary>
    private readonly Dictionary<(int, int), Sprite> panels = [];

    /// <summary>
    /// Order matters: the clear window comes after the cabin it overlaps, and the dark hubs after
    /// the wheels, or they would be painted over.
    /// </summary>
    public Sprite Car { get; } = Make("Car", p => p
        .Polygon(W, V(22, 74), V(36, 50), V(88, 50), V(106, 74))
        .RoundRect(V(14, 70), V(114, 94), 10f, W)
        .Polygon(Color.Clear, V(38, 70), V(46, 56), V(60, 56), V(60, 70))
        .Circle(V(36, 96), 12f, W).Circle(V(92, 96), 12f, W)
        .Circle(V(36, 96), 5f, new Color(0.1f, 0.1f, 0.1f)).Circle(V(92, 96), 5f, new Color(0.1f, 0.1f, 0.1f)));

    public Sprite Hand { get; } = Make("Hand", p =>
    {
        p.RoundRect(V(38, 58), V(94, 110), 16f, W);
        for (var i = 0; i < 4; i++)
        {
            // Fingers are 12 wide at a pitch of 14, which leaves gaps of 2: x 39 to 51, 53 to 65,
            // 67 to 79 and 81 to 93. The outer two start 10 lower, at y 32 instead of 22. All end
            // at y 72, inside the palm that begins at 58, so no seam shows.
            p.RoundRect(V(39 + (i * 14), 22 + (i == 0 || i == 3 ? 10 : 0)), V(51 + (i * 14), 72), 6f, W);
        }

        p.Line(V(40, 84), V(22, 62), 13f, W);
    });

    public Sprite Door { get; } = Make("Door", p => p
        .RoundRect(V(34, 16), V(94, 114), 6f, W)
        .RoundRect(V(42, 24), V(86, 62), 3f, new Color(0.2f, 0.2f, 0.2f))
        .Circle(V(80, 74), 5f, new Color(0.2f, 0.2f, 0.2f)));

    public Sprite Cash { get; } = Make("Cash", p => p
        .RoundRect(V(12, 36), V(116, 92), 8f, W)
        .Ring(V(64, 64), 16f, 5f, new Color(0.15f, 0.45f, 0.2f))
        .Circle(V(26, 50), 4f, new Color(0.15f, 0.45f, 0.2f)).Circle(V(102, 78), 4f, new Color(0.15f, 0.45f, 0.2f)));

    /// <summary>
    /// The points walk round a concave outline in order; swapping two of them would make its edges
    /// cross.
    /// </summary>
    public Sprite Gun { get; } = Make("Gun", p => p
        .Polygon(W, V(14, 40), V(112, 40), V(112, 60), V(62, 60), V(56, 100), V(34, 100), V(40, 60), V(14, 60))
        .Line(V(62, 60), V(70, 74), 6f, W));

    public Sprite Ammo { get; } = Make("Ammo", p =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Left edges fall at 30, 60 and 90, so the three 18-wide rounds are 12 apart and the
            // last ends at 108.
            var x = 30 + (i * 30);
            p.RoundRect(V(x, 44), V(x + 18, 108), 3f, W);
            p.Polygon(W, V(x, 46), V(x + 9, 18), V(x + 18, 46));
        }
    });

    /// <summary>
    /// The walls start at y 56, 4 pixels above the roof's base at 60, so the two shapes overlap and
    /// join.
    /// </summary>
    public Sprite House { get; } = Make("House", p => p
        .Polygon(W, V(64, 14), V(118, 60), V(10, 60))
        .RoundRect(V(22, 56), V(106, 112), 4f, W)
        .RoundRect(V(52, 74), V(76, 112), 3f, new Color(0.2f, 0.2f, 0.2f)));

    public Sprite Flame { get; } = Make("Flame", p => p
        .Polygon(W, V(64, 10), V(94, 56), V(100, 84), V(84, 112), V(44, 112), V(28, 84), V(38, 50), V(52, 66))
        .Polygon(new Color(1f, 0.8f, 0.2f), V(64, 58), V(80, 86), V(72, 104), V(56, 104), V(48, 86)));

    public Sprite Pause { get; } = Make("Pause", p => p.RoundRect(V(36, 26), V(56, 102), 5f, W).RoundRect(V(72, 26), V(92, 102), 5f, W));

    /// <summary>
    /// The fold lines stand on the outline's own corner columns, x 46 and 82; move a corner and its
    /// fold has to follow.
    /// </summary>
    public Sprite Map { get; } = Make("Map", p => p
        .Polygon(W, V(14, 30), V(46, 20), V(82, 32), V(114, 22), V(114, 98), V(82, 108), V(46, 96), V(14, 106))
        .Line(V(46, 22), V(46, 96), 4f, new Color(0.3f, 0.3f, 0.3f)).Line(V(82, 32), V(82, 106), 4f, new Color(0.3f, 0.3f, 0.3f)));

    public Sprite Phone { get; } = Make("Phone", p => p
        .RoundRect(V(38, 10), V(90, 118), 10f, W)
        .RoundRect(V(44, 22), V(84, 98), 3f, new Color(0.15f, 0.2f, 0.3f))
        .Circle(V(64, 108), 4f, new Color(0.15f, 0.2f, 0.3f)));

    public Sprite Star { get; } = Make("Star", p => p.Star(C, 58f, 24f, W));

    /// <summary>
    /// At y 60 the circles' outer edges lie near x 21 and 107, so the triangle's top, from 20 to
    /// 108, continues the lobes almost without a step.
    /// </summary>
    public Sprite Heart { get; } = Make("Heart", p => p
        .Circle(V(44, 48), 26f, W).Circle(V(84, 48), 26f, W)
        .Polygon(W, V(20, 60), V(108, 60), V(64, 112)));

    public Sprite Clock { get; } = Make("Clock", p => p
        .Ring(C, 46f, 10f, W).Line(C, V(64, 34), 8f, W).Line(C, V(86, 76), 8f, W));

    public Sprite Jump { get; } = Make("Jump", p => p
        .Polygon(W, V(64, 14), V(108, 62), V(80, 62), V(80, 112), V(48, 112), V(48, 62), V(20, 62)));

    /// <summary>
    /// Two equal chevrons, the second 40 pixels to the right of the first.
    /// </summary>
    public Sprite Drift { get; } = Make("Drift", p => p
        .Line(V(24, 40), V(64, 64), 12f, W).Line(V(64, 64), V(24, 88), 12f, W)
        .Line(V(64, 40), V(104, 64), 12f, W).Line(V(104, 64), V(64, 88), 12f, W));

    public Sprite Camera { get; } = Make("Camera", p => p
        .RoundRect(V(14, 38), V(114, 104), 10f, W).RoundRect(V(42, 26), V(76, 42), 4f, W)
        .Circle(V(64, 71), 22f, new Color(0.15f, 0.15f, 0.15f)).Circle(V(64, 71), 12f, W));

    /// <summary>
    /// The clear wedge removes the ring's lower right part, and the arrowhead is painted last
    /// because it lies inside that wedge.
    /// </summary>
    public Sprite LookBack { get; } = Make("LookBack", p => p
        .Ring(V(64, 64), 34f, 12f, W).Polygon(Color.Clear, V(64, 64), V(128, 40), V(128, 128), V(64, 128))
        .Polygon(W, V(84, 76), V(118, 76), V(101, 100)));

    /// <summary>
    /// Same geometry as StuntOff, so exchanging the two on one image changes only the colour.
    /// </summary>
    public Sprite StuntOn { get; } = Make("StuntOn", p => p.Ring(C, 48f, 10f, new Color(1f, 0.8f, 0.15f)).Star(C, 34f, 14f, new Color(1f, 0.8f, 0.15f)));

    public Sprite StuntOff { get; } = Make("StuntOff", p => p.Ring(C, 48f, 10f, new Color(0.6f, 0.6f, 0.6f)).Star(C, 34f, 14f, new Color(0.6f, 0.6f, 0.6f)));

    /// <summary>
    /// Each arm stops 18 pixels short of the centre, leaving the space around the dot open.
    /// </summary>
    public Sprite Crosshair { get; } = Make("Crosshair", p => p
        .Line(V(64, 14), V(64, 46), 6f, W).Line(V(64, 82), V(64, 114), 6f, W)
        .Line(V(14, 64), V(46, 64), 6f, W).Line(V(82, 64), V(114, 64), 6f, W).Circle(C, 5f, W));

    public Sprite Aim { get; } = Make("Aim", p => p.Ring(C, 38f, 8f, W).Line(V(64, 14), V(64, 114), 6f, W).Line(V(14, 64), V(114, 64), 6f, W));

    /// <summary>
    /// HudDrivingControls also uses this for the pedals, turned by 90 degrees for the accelerator
    /// and −90 for the brake.
    /// </summary>
    public Sprite ChevronRight { get; } = Make("ChevronRight", p => p.Line(V(46, 24), V(86, 64), 14f, W).Line(V(86, 64), V(46, 104), 14f, W));

    /// <summary>
    /// ChevronRight mirrored about x 64: 46 becomes 82 and 86 becomes 42.
    /// </summary>
    public Sprite ChevronLeft { get; } = Make("ChevronLeft", p => p.Line(V(82, 24), V(42, 64), 14f, W).Line(V(42, 64), V(82, 104), 14f, W));

    public Sprite Close { get; } = Make("Close", p => p.Line(V(32, 32), V(96, 96), 14f, W).Line(V(96, 32), V(32, 96), 14f, W));

    public Sprite Locate { get; } = Make("Locate", p => p.Ring(C, 34f, 9f, W).Circle(C, 12f, W)
        .Line(V(64, 8), V(64, 28), 8f, W).Line(V(64, 100), V(64, 120), 8f, W).Line(V(8, 64), V(28, 64), 8f, W).Line(V(100, 64), V(120, 64), 8f, W));

    /// <summary>The player's arrow on the maps, pointing up (north at zero yaw).</summary>
    public Sprite PlayerArrow { get; } = Make("PlayerArrow", p => p
        .Polygon(new Color(0.05f, 0.05f, 0.05f), V(64, 4), V(112, 118), V(64, 94), V(16, 118))
        .Polygon(new Color(1f, 1f, 1f), V(64, 20), V(100, 106), V(64, 86), V(28, 106)));

    /// <summary>The waypoint pin; its tip is the bottom centre of the picture.</summary>
    public Sprite Pin { get; } = Make("Pin", p => p
        .Circle(V(64, 44), 36f, new Color(0.05f, 0.05f, 0.05f)).Polygon(new Color(0.05f, 0.05f, 0.05f), V(30, 56), V(98, 56), V(64, 126))
        .Circle(V(64, 44), 30f, W).Polygon(W, V(36, 56), V(92, 56), V(64, 116)).Circle(V(64, 44), 12f, new Color(0.05f, 0.05f, 0.05f)));

    /// <summary>A save point on the map: a floppy disk.</summary>
    public Sprite Floppy { get; } = Make("Floppy", p => p
        .RoundRect(V(18, 18), V(110, 110), 10f, W)
        .RoundRect(V(40, 18), V(88, 50), 3f, new Color(0.15f, 0.15f, 0.15f))
        .RoundRect(V(32, 68), V(96, 110), 4f, new Color(0.15f, 0.15f, 0.15f)));

    public Sprite Video { get; } = Make("Video", p => p.RoundRect(V(12, 26), V(116, 102), 14f, W).Polygon(new Color(0.15f, 0.15f, 0.15f), V(52, 44), V(86, 64), V(52, 84)));

    /// <summary>A closed padlock: the shackle above a body with a keyhole.</summary>
    public Sprite Padlock { get; } = Make("Padlock", p => p
        .Ring(V(64, 52), 24f, 12f, W)
        .RoundRect(V(26, 56), V(102, 114), 10f, W)
        .Circle(V(64, 78), 8f, new Color(0.15f, 0.15f, 0.15f))
        .Line(V(64, 80), V(64, 98), 7f, new Color(0.15f, 0.15f, 0.15f)));

    public Sprite Plus { get; } = Make("Plus", p => p.Line(V(64, 24), V(64, 104), 16f, W).Line(V(24, 64), V(104, 64), 16f, W));

    /// <summary>
    /// The tip's base at y 52 reaches 2 pixels into the case, which covers the join.
    /// </summary>
    public Sprite Bullet { get; } = Make("Bullet", p => p.RoundRect(V(48, 50), V(80, 116), 4f, W).Polygon(W, V(48, 52), V(64, 12), V(80, 52)));

    public Sprite Fist { get; } = Make("Fist", p => p.RoundRect(V(26, 40), V(102, 100), 18f, W).Line(V(40, 52), V(88, 52), 4f, new Color(0.3f, 0.3f, 0.3f)));

    /// <summary>Clear in the middle, opaque towards the edges (the hurt flash).</summary>
    public Sprite Vignette { get; } = MakeVignette();

    /// <summary>A white rounded rectangle for a box of <paramref name="size"/> reference units, painted at half that size.</summary>
    public Sprite RoundedPanel(Vector2 size)
    {
        // Halves are truncated, so widths 44 and 45 both give 22 and share a sprite; 620 × 860
        // gives (310, 430). The floor of 8 keeps a zero or negative size from producing an empty
        // texture.
        var key = (Math.Max(8, (int)(size.X * 0.5f)), Math.Max(8, (int)(size.Y * 0.5f)));
        if (!panels.TryGetValue(key, out var sprite))
        {
            var painter = new IconPainter(key.Item1, key.Item2, $"HudPanel{key.Item1}x{key.Item2}");
            // 14 pixels are 28 reference units at half scale. Narrow boxes get half their shorter
            // side instead, so opposite corners cannot overlap: a 26-unit track is 13 pixels wide
            // and gets radius 6.5.
            var radius = MathF.Min(14f, MathF.Min(key.Item1, key.Item2) * 0.5f);
            painter.RoundRect(Vector2.Zero, new Vector2(key.Item1, key.Item2), radius, W);
            sprite = new Sprite(painter.Finish());
            panels[key] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// Centre of the S × S pictures.
    /// </summary>
    private static Vector2 C => new(64f, 64f);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Each picture gets its own painter, and Finish is called only after the callback has drawn
    /// everything. The callbacks chain calls on the painter; whatever the last one returns is
    /// discarded.
    /// </summary>
    private static Sprite Make(string name, Action<IconPainter> paint)
    {
        var painter = new IconPainter(S, S, "Hud" + name);
        paint(painter);
        return new Sprite(painter.Finish());
    }

    /// <summary>
    /// Paints alpha by distance from the centre, on a texture smaller than the icons since it holds
    /// only a soft gradient.
    /// </summary>
    private static Sprite MakeVignette()
    {
        var texture = new Texture(64, 64, "HudVignette") { Repeat = false };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // Measured from the pixel's centre. The corners are about 45 pixels away, so d
                // runs from near 0 to about 0.99.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f)) / 45f;
                // Alpha stays 0 up to d 0.45, about 20 pixels out, then rises to 1 at d 1.
                // Squaring softens the start: the middle of a side has d 0.70 and a 0.45, giving
                // alpha 0.21, while a corner reaches about 0.96.
                var a = Math.Clamp((d - 0.45f) / 0.55f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a));
            }
        }

        // Called once after the whole pass, not per pixel.
        texture.Apply();
        return new Sprite(texture);
    }
}
