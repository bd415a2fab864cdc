/*
 * Draws the running player as a cartoon for a given hoodie colour. Get looks in a dictionary, then
 * asks PictureStore, which receives Paint as the way to make the picture. Paint works from the far
 * limbs to the near ones and ends with the head and cap, and its body parts go through Part, which
 * lays the outline under the fill. Shapes are distance functions, negative inside, in pixels with
 * y growing downwards.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>The player's figure running to the right in a cartoon style (dark outlines, a cap, a hoodie of the given colour).</summary>
public static class FigurePicture
{
    public const int Width = 320;
    public const int Height = 440;

    private static readonly Color Outline = Color.FromHex("#14101e");
    private static readonly Color Skin = Color.FromHex("#f2c39b");
    private static readonly Color Trousers = Color.FromHex("#2b3350");
    private static readonly Color Shoes = Color.FromHex("#f4f4f4");
    /// <summary>
    /// Keyed by the exact colour, while the store's key uses rounded bytes, so two nearly equal
    /// colours can have separate entries here under one store key.
    /// </summary>
    private static readonly Dictionary<Color, Texture> Cache = [];

    /// <summary>The figure in a hoodie of <paramref name="hoodie"/>, built once per colour and kept.</summary>
    public static Texture Get(Color hoodie)
    {
        if (!Cache.TryGetValue(hoodie, out var texture))
        {
            var (r, g, b, a) = hoodie.ToBytes();
            // Two hex digits per channel keep the key at a fixed length, so different byte values
            // can't run together into the same key.
            texture = PictureStore.Get($"figure-{r:x2}{g:x2}{b:x2}{a:x2}", () => Paint(hoodie));
            Cache[hoodie] = texture;
        }

        return texture;
    }

    private static Texture Paint(Color hoodie)
    {
        var p = new Painter(Width, Height);
        // Darkens the far arm and the cap's peak to set them apart from the parts in the full
        // hoodie colour.
        var shade = new Color(hoodie.R * 0.72f, hoodie.G * 0.72f, hoodie.B * 0.72f);
        var trouserShade = new Color(Trousers.R * 0.75f, Trousers.G * 0.75f, Trousers.B * 0.75f);
        p.Shape(new Vector2(70f, 405f), new Vector2(250f, 435f), q => Sdf.Ellipse(q, new Vector2(160f, 420f), new Vector2(90f, 12f)), Color.Black.WithAlpha(0.35f));

        // Limb takes the smaller of two segment distances, merging both halves into one
        // silhouette, so no outline crosses the knee or elbow.
        Limb(p, trouserShade, 17f, new(150f, 255f), new(118f, 318f), new(66f, 352f));
        Foot(p, new Vector2(60f, 352f), new Vector2(40f, 340f));
        Limb(p, shade, 13f, new(178f, 160f), new(214f, 208f), new(248f, 176f));
        // Comes after the far arm and leg and before the near ones, so the body hides the former's
        // upper ends.
        Part(p, 11f, q => Sdf.Segment(q, new(160f, 250f), new(186f, 158f)) - 36f, hoodie);
        Limb(p, Trousers, 17f, new(168f, 258f), new(222f, 300f), new(206f, 380f));
        Foot(p, new Vector2(206f, 388f), new Vector2(236f, 392f));
        Limb(p, hoodie, 13f, new(184f, 162f), new(148f, 214f), new(118f, 190f));
        Part(p, 5f, q => Vector2.Distance(q, new(118f, 190f)) - 12f, Skin);

        var head = new Vector2(200f, 104f);
        Part(p, 5f, q => Vector2.Distance(q, head) - 36f, Skin);
        p.Circle(new Vector2(216f, 100f), 4.5f, Outline);
        p.Capsule(new Vector2(214f, 121f), new Vector2(226f, 118f), 2f, Outline);
        // Keeps only the part of a circle above y 92. Its radius of 37 and raised centre let the
        // cap cover the top of the head, whose radius is 36.
        Part(p, 5f, q => MathF.Max(Vector2.Distance(q, head + new Vector2(0f, -4f)) - 37f, q.Y - 92f), hoodie);
        Part(p, 4f, q => Sdf.Segment(q, new(212f, 90f), new(250f, 92f)) - 6f, shade);
        return p.ToTexture("Figure");
    }

    /// <summary>A two-segment limb with its outline.</summary>
    private static void Limb(Painter p, Color colour, float radius, Vector2 a, Vector2 b, Vector2 c) =>
        Part(p, 5f, q => MathF.Min(Sdf.Segment(q, a, b), Sdf.Segment(q, b, c)) - radius, colour);

    private static void Foot(Painter p, Vector2 heel, Vector2 toe) =>
        Part(p, 4f, q => Sdf.Segment(q, heel, toe) - 11f, Shoes);

    /// <summary>A shape drawn as a dark outline <paramref name="outline"/> pixels wide, then filled.</summary>
    private static void Part(Painter p, float outline, Func<Vector2, float> distance, Color colour)
    {
        // A distance function doesn't tell its extent, so the whole picture is searched.
        var min = Vector2.Zero;
        var max = new Vector2(Width, Height);
        // Subtracting widens the shape: a limb of radius 17 with outline 5 is first painted dark
        // at 22, then filled at 17, leaving a 5 pixel rim. In reverse order the dark shape would
        // hide the fill.
        p.Shape(min, max, q => distance(q) - outline, Outline);
        p.Shape(min, max, distance, colour);
    }
}
