/*
 * Paints one silhouette per weapon when an instance is created and picks among them with For. Each
 * property initialiser hands Make a recipe, which draws on a transparent canvas: white parts
 * first, then thin strokes that cut lines back out. For chooses by weapon type, and a type it does
 * not list ends at the rifle unless the rig's name marks the submachine gun.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The weapons' HUD pictures, painted once in code at 256 × 128 pixels like the other HUD icons: a white side-on
/// silhouette (barrel to the right) that the image tints, with a few cut-out lines for the parts that tell the guns apart.
/// </summary>
public sealed class WeaponIcons
{
    /// <summary>
    /// The recipes use fixed coordinates for 256 × 128, so a change of either constant clips or
    /// pads the pictures and does not rescale them.
    /// </summary>
    public const int Width = 256;
    public const int Height = 128;

    private static readonly Color W = Color.White;
    /// <summary>
    /// Alpha 0 makes IconPainter erase instead of paint. A cut has to follow the white shape it
    /// goes through, because white painted later fills it again.
    /// </summary>
    private static readonly Color Cut = Color.Clear;

    public Sprite Fist { get; } = Make("Fist", p =>
    {
        p.RoundRect(V(92, 40), V(170, 102), 18f, W);
        // Knuckles at x = 104, 123, 142 and 161. The step of 19 is less than the diameter of 24,
        // so they overlap into one bumpy edge.
        for (var i = 0; i < 4; i++)
        {
            p.Circle(V(104 + (i * 19), 44), 12f, W);
        }

        p.RoundRect(V(106, 96), V(158, 122), 6f, W);
        // Cuts at x = 114, 133 and 152, about midway between neighbouring knuckles, to part the
        // fingers.
        for (var i = 1; i < 4; i++)
        {
            p.Line(V(95 + (i * 19), 34), V(95 + (i * 19), 60), 3f, Cut);
        }

        // The order counts here: the first cut is centred on y = 64, the thumb is then painted
        // from 64 to 84 and refills the cut's lower half, and the last cut marks the thumb's lower
        // edge.
        p.Line(V(94, 64), V(150, 64), 3f, Cut).RoundRect(V(78, 64), V(148, 84), 10f, W).Line(V(96, 86), V(146, 86), 3f, Cut);
    });

    public Sprite Pistol { get; } = Make("Pistol", p => p
        .RoundRect(V(58, 38), V(204, 66), 5f, W)
        .RoundRect(V(52, 32), V(66, 46), 3f, W)
        .RoundRect(V(190, 30), V(198, 40), 2f, W)
        .Polygon(W, V(74, 62), V(118, 62), V(108, 114), V(68, 114))
        .Line(V(118, 66), V(132, 86), 6f, W).Line(V(132, 86), V(110, 88), 6f, W)
        .Line(V(70, 56), V(200, 56), 3f, Cut));

    /// <summary>
    /// The closing cut is 3 wide with round ends, so it reaches from 148.5 to 207.5 and stays
    /// within the block from 148 to 208, leaving both its ends whole.
    /// </summary>
    public Sprite Rifle { get; } = Make("Rifle", p => p
        .Polygon(W, V(10, 52), V(72, 48), V(72, 74), V(18, 94), V(10, 90))
        .RoundRect(V(66, 44), V(152, 72), 5f, W)
        .RoundRect(V(148, 48), V(208, 68), 6f, W)
        .Line(V(206, 56), V(248, 56), 6f, W)
        .RoundRect(V(234, 40), V(240, 56), 1f, W)
        .RoundRect(V(84, 36), V(98, 46), 2f, W)
        .Polygon(W, V(112, 70), V(132, 70), V(146, 108), V(126, 114))
        .Polygon(W, V(80, 70), V(98, 70), V(90, 100), V(74, 98))
        .Line(V(150, 58), V(206, 58), 3f, Cut));

    /// <summary>
    /// Barrel and tube are already apart, so the long cut at y = 61 mainly trims the top of the
    /// sliding grip, which starts at y = 60. The three grooves at 162, 174 and 186 divide the grip
    /// from 150 to 198 into equal parts of 12.
    /// </summary>
    public Sprite Shotgun { get; } = Make("Shotgun", p => p
        .Polygon(W, V(8, 54), V(66, 50), V(66, 72), V(16, 92), V(8, 88))
        .RoundRect(V(62, 46), V(122, 72), 5f, W)
        .Line(V(118, 54), V(248, 54), 9f, W)
        .Line(V(118, 68), V(220, 68), 8f, W)
        .RoundRect(V(150, 60), V(198, 78), 5f, W)
        .Polygon(W, V(74, 70), V(92, 70), V(86, 98), V(70, 96))
        .Line(V(124, 61), V(248, 61), 3f, Cut)
        .Line(V(162, 62), V(162, 76), 3f, Cut).Line(V(174, 62), V(174, 76), 3f, Cut).Line(V(186, 62), V(186, 76), 3f, Cut));

    /// <summary>
    /// The three thin lines on the left form an open stock, and the space between them stays
    /// transparent.
    /// </summary>
    public Sprite Smg { get; } = Make("Smg", p => p
        .RoundRect(V(70, 42), V(182, 70), 7f, W)
        .Line(V(180, 54), V(224, 54), 7f, W)
        .RoundRect(V(116, 66), V(134, 118), 3f, W)
        .Polygon(W, V(84, 68), V(102, 68), V(96, 102), V(78, 100))
        .Line(V(70, 50), V(28, 50), 5f, W).Line(V(28, 50), V(28, 74), 5f, W).Line(V(28, 74), V(70, 66), 5f, W)
        .RoundRect(V(150, 34), V(162, 44), 2f, W)
        .Line(V(140, 54), V(176, 54), 3f, Cut));

    /// <summary>
    /// The cut runs between the two thicker end pieces, from 42.5 to 205.5 with its round ends, and
    /// so leaves both uncut.
    /// </summary>
    public Sprite Launcher { get; } = Make("Launcher", p => p
        .RoundRect(V(18, 46), V(228, 74), 10f, W)
        .RoundRect(V(8, 40), V(42, 80), 7f, W)
        .RoundRect(V(208, 40), V(236, 80), 7f, W)
        .Polygon(W, V(236, 48), V(252, 60), V(236, 72))
        .RoundRect(V(88, 26), V(122, 42), 3f, W).Line(V(100, 40), V(100, 48), 5f, W)
        .Polygon(W, V(108, 72), V(126, 72), V(120, 108), V(104, 108))
        .RoundRect(V(150, 72), V(164, 98), 3f, W)
        .Line(V(44, 60), V(204, 60), 3f, Cut));

    /// <summary>
    /// The four cuts come last and draw a grid over the round body; they also nick the lever where
    /// it lies across their path.
    /// </summary>
    public Sprite Grenade { get; } = Make("Grenade", p => p
        .Circle(V(126, 78), 36f, W)
        .RoundRect(V(112, 32), V(140, 48), 4f, W)
        .Polygon(W, V(136, 34), V(152, 36), V(166, 92), V(156, 96))
        .Ring(V(102, 38), 10f, 5f, W)
        .Line(V(92, 78), V(160, 78), 3f, Cut).Line(V(126, 44), V(126, 114), 3f, Cut)
        .Line(V(98, 60), V(154, 60), 3f, Cut).Line(V(98, 96), V(154, 96), 3f, Cut));

    /// <summary>The picture of <paramref name="weapon"/>: by its kind, the submachine gun told from the rifle by its rig's name.</summary>
    public Sprite For(Weapon weapon) => weapon.type switch
    {
        WeaponType.Hand => Fist,
        WeaponType.Pistol => Pistol,
        WeaponType.ShotGun => Shotgun,
        WeaponType.launcher => Launcher,
        WeaponType.Grenade => Grenade,
        _ => weapon.Name == ArsenalPrefab.SmgRigName ? Smg : Rifle,
    };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The painter returned by the recipe is dropped, which is fine because every call has changed
    /// this same painter.
    /// </summary>
    private static Sprite Make(string name, Action<IconPainter> paint)
    {
        var painter = new IconPainter(Width, Height, "Weapon" + name);
        paint(painter);
        return new Sprite(painter.Finish());
    }
}
