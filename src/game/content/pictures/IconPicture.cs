/*
 * Looks an icon up in a dictionary for this run, then through PictureStore in the data folder, and
 * paints it only when neither has it. Painting starts from a transparent square and stacks shapes,
 * so a later call within a case covers an earlier one and their order matters. Coordinates are
 * pixels of the fixed square. A changed drawing replaces an icon already stored on disk only once
 * PictureStore.ContentVersion is raised.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>Menu icons, 128 × 128 pixels: button glyphs in white (tinted by the image colour) and round social badges in colour.</summary>
public static class IconPicture
{
    public const int Size = 128;

    private static readonly Dictionary<IconKind, Texture> Cache = [];
    private static readonly Vector2 Centre = new(Size * 0.5f);

    public static Texture Get(IconKind kind)
    {
        if (!Cache.TryGetValue(kind, out var texture))
        {
            // The enum member's name is part of the stored name, so renaming a member gets its
            // icon painted anew, while reordering members does not.
            texture = PictureStore.Get($"icon-{kind}", () =>
            {
                var p = new Painter(Size, Size);
                Paint(p, kind);
                return p.ToTexture($"Icon{kind}");
            });
            Cache[kind] = texture;
        }

        return texture;
    }

    private static void Paint(Painter p, IconKind kind)
    {
        var white = Color.White;
        // A kind without a case stays fully transparent and is stored that way, so a new kind
        // needs its own case.
        switch (kind)
        {
            case IconKind.Play:
                p.Polygon(white, new(38f, 24f), new(106f, 64f), new(38f, 104f));
                break;
            case IconKind.Gear:
                p.Shape(Vector2.Zero, new Vector2(Size), q =>
                {
                    var d = q - Centre;
                    var angle = MathF.Atan2(d.Y, d.X);
                    // The cosine of eight times the angle peaks eight times a turn and exceeds
                    // 0.35 for about 17 of every 45 degrees. That gives eight teeth reaching 50
                    // pixels from the centre, with 40 between them.
                    var teeth = MathF.Max(0f, MathF.Cos(angle * 8f)) > 0.35f ? 10f : 0f;
                    return MathF.Max(d.Length() - (40f + teeth), -(d.Length() - 17f));
                }, white);
                break;
            case IconKind.Person:
                p.Circle(new Vector2(64f, 42f), 22f, white);
                // The larger of two distances keeps only their overlap: a disc whose top is at y
                // 72, cut flat at y 108, leaving 8 pixels below the head.
                p.Shape(Vector2.Zero, new Vector2(Size), q => MathF.Max(Vector2.Distance(q, new Vector2(64f, 118f)) - 46f, q.Y - 108f), white);
                break;
            case IconKind.Chat:
                p.RoundedRect(new Vector2(16f, 22f), new Vector2(112f, 88f), 20f, white);
                p.Polygon(white, new(34f, 80f), new(62f, 80f), new(30f, 110f));
                foreach (var x in new[] { 42f, 64f, 86f })
                {
                    p.Circle(new Vector2(x, 55f), 7f, Color.FromHex("#1e2440"));
                }

                break;
            case IconKind.Power:
                p.Shape(Vector2.Zero, new Vector2(Size), q =>
                {
                    var ring = Sdf.Ring(q, new Vector2(64f, 68f), 36f, 12f);
                    var gap = Vector2.Distance(q, new Vector2(64f, 20f)) - 30f;
                    // Negating the gap's distance subtracts it. At (64, 32), the top of the ring,
                    // ring is -6 and -gap is 18, so the point falls outside.
                    return MathF.Max(ring, -gap);
                }, white);
                p.Capsule(new Vector2(64f, 18f), new Vector2(64f, 62f), 7f, white);
                break;
            case IconKind.Bird:
                Badge(p, Color.FromHex("#1d9bf0"));
                p.Shape(Vector2.Zero, new Vector2(Size), q => Sdf.Ellipse(q, new Vector2(60f, 70f), new Vector2(30f, 21f)), white);
                p.Circle(new Vector2(82f, 52f), 14f, white);
                p.Polygon(white, new(92f, 46f), new(106f, 44f), new(94f, 56f));
                p.Polygon(white, new(36f, 66f), new(20f, 52f), new(34f, 80f));
                p.Polygon(Color.FromHex("#d4ecff"), new(44f, 62f), new(66f, 60f), new(38f, 44f));
                break;
            case IconKind.Video:
                Badge(p, Color.FromHex("#ff2a2a"));
                p.RoundedRect(new Vector2(26f, 36f), new Vector2(102f, 92f), 16f, white);
                p.Polygon(Color.FromHex("#ff2a2a"), new(54f, 48f), new(82f, 64f), new(54f, 80f));
                break;
            case IconKind.Camera:
                p.Shape(Vector2.Zero, new Vector2(Size), q => Vector2.Distance(q, Centre) - 62f, q =>
                {
                    var t = Math.Clamp((q.X + (Size - q.Y)) / (2f * Size), 0f, 1f);
                    return Painter.Sample([(0f, Color.FromHex("#feda75")), (0.35f, Color.FromHex("#fa7e1e")), (0.65f, Color.FromHex("#d62976")), (1f, Color.FromHex("#4f5bd5"))], t);
                });
                // The absolute value turns the filled box into an outline, 5 pixels to either side
                // of its edge.
                p.Shape(Vector2.Zero, new Vector2(Size), q => MathF.Abs(Sdf.RoundedBox(q, new Vector2(30f), new Vector2(98f), 20f)) - 5f, white);
                p.Shape(Vector2.Zero, new Vector2(Size), q => Sdf.Ring(q, Centre, 16f, 9f), white);
                p.Circle(new Vector2(84f, 44f), 5f, white);
                break;
        }
    }

    private static void Badge(Painter p, Color colour) => p.Circle(Centre, 62f, colour);
}
