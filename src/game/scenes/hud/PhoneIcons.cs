/*
 * Paints the phone's icons when an instance is created: each property initialiser passes a drawing
 * recipe to Make, which runs it on a blank painter and wraps the result in a sprite. Every new
 * instance paints the whole set again, so one should be kept and shared. Within a recipe the white
 * body comes first and the dark details follow on top.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The phone apps' own pictures, painted once in code at 128 × 128 pixels: white shapes that images tint.</summary>
public sealed class PhoneIcons
{
    /// <summary>
    /// The recipes' coordinates are written for this size, so changing it clips or pads the icons
    /// and does not scale them.
    /// </summary>
    private const int S = 128;
    private static readonly Color W = Color.White;
    /// <summary>
    /// An opaque near-black, so details are painted on and no hole is cut; IconPainter cuts only
    /// with a colour whose alpha is 0.
    /// </summary>
    private static readonly Color Cut = new(0.12f, 0.12f, 0.14f);

    public Sprite Coin { get; } = Make("Coin", p => p.Circle(C, 54f, W).Ring(C, 42f, 5f, Cut).Star(C, 28f, 12f, Cut));

    public Sprite Cheat { get; } = Make("Cheat", p => p
        .RoundRect(V(10, 22), V(118, 106), 12f, W)
        .Line(V(28, 48), V(46, 64), 8f, Cut).Line(V(46, 64), V(28, 80), 8f, Cut)
        .Line(V(56, 84), V(92, 84), 8f, Cut));

    public Sprite Bike { get; } = Make("Bike", p => p
        .Ring(V(30, 86), 20f, 7f, W).Ring(V(98, 86), 20f, 7f, W)
        .Line(V(30, 86), V(58, 54), 7f, W).Line(V(58, 54), V(98, 86), 7f, W).Line(V(52, 44), V(86, 44), 8f, W)
        .Line(V(86, 44), V(98, 86), 7f, W));

    public Sprite Chair { get; } = Make("Chair", p => p
        .RoundRect(V(34, 14), V(94, 70), 10f, W).RoundRect(V(26, 66), V(102, 84), 6f, W)
        .Circle(V(40, 104), 10f, W).Circle(V(88, 104), 10f, W).Line(V(64, 84), V(64, 100), 8f, W));

    public Sprite Formula { get; } = Make("Formula", p => p
        .Polygon(W, V(8, 74), V(40, 60), V(92, 60), V(120, 70), V(120, 80), V(8, 84))
        .RoundRect(V(52, 48), V(74, 62), 6f, W).RoundRect(V(104, 50), V(122, 62), 2f, W)
        .Circle(V(30, 88), 13f, W).Circle(V(98, 88), 13f, W));

    /// <summary>
    /// The ring's right edge lies at x = 84, where the triangle starts, so together they read as a
    /// circular arrow.
    /// </summary>
    public Sprite Switch { get; } = Make("Switch", p => p
        .RoundRect(V(14, 38), V(114, 104), 12f, W).RoundRect(V(44, 26), V(84, 40), 4f, W)
        .Ring(V(64, 70), 20f, 6f, Cut).Polygon(Cut, V(84, 60), V(96, 72), V(84, 72)));

    public Sprite Folder { get; } = Make("Folder", p => p.RoundRect(V(12, 30), V(58, 48), 6f, W).RoundRect(V(12, 40), V(116, 104), 8f, W));

    public Sprite Share { get; } = Make("Share", p => p
        .Circle(V(92, 30), 14f, W).Circle(V(34, 64), 14f, W).Circle(V(92, 98), 14f, W)
        .Line(V(34, 64), V(92, 30), 7f, W).Line(V(34, 64), V(92, 98), 7f, W));

    /// <summary>
    /// The ring covers 54 to 62 from the centre and the disc ends at 44, leaving a clear gap of 10.
    /// </summary>
    public Sprite Shutter { get; } = Make("Shutter", p => p.Ring(C, 58f, 8f, W).Circle(C, 44f, W));

    private static Vector2 C => new(64f, 64f);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Make(string name, Action<IconPainter> paint)
    {
        var painter = new IconPainter(S, S, "Phone" + name);
        paint(painter);
        return new Sprite(painter.Finish());
    }
}
