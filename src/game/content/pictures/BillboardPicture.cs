/*
 * Paints four wordless posters and hands them out by number. Get wraps the number into range,
 * looks in its own array and, on a miss, asks PictureStore, passing Paint as the way to make the
 * picture. Paint picks one motif method, lays a translucent white shape over the result and turns
 * it into a texture. The motifs work in pixels with y growing downwards, and later shapes cover
 * earlier ones, so the order of calls is the stacking order.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>
/// The city's advertising posters, 512 × 256 pixels, painted without words: a fizzy drink, a phone, a burger and a
/// day out at the ferris wheel. Built once each and kept.
/// </summary>
public static class BillboardPicture
{
    /// <summary>
    /// Motif coordinates are written for this size; a different size would stretch the gradients
    /// but leave the drawings where they are.
    /// </summary>
    public const int Width = 512;
    public const int Height = 256;
    /// <summary>
    /// Must agree with the switch in Paint: with 5, poster 4 would fall to the default case and
    /// repeat the ferris wheel.
    /// </summary>
    public const int Count = 4;

    private static readonly Texture?[] Cache = new Texture?[Count];
    private static readonly Vector2 Min = Vector2.Zero;
    private static readonly Vector2 Max = new(Width, Height);

    /// <summary>Poster <paramref name="index"/> (taken modulo <see cref="Count"/>).</summary>
    public static Texture Get(int index)
    {
        // C# keeps the sign in a remainder, hence the second step: -1 gives -1, then 3, and 3
        // stays; 5 gives 1, then 5, then 1.
        var i = ((index % Count) + Count) % Count;
        // The lambda captures the wrapped i, so the store's key and the painted motif agree for
        // every index that maps to the same poster.
        return Cache[i] ??= PictureStore.Get($"billboard-{i}", () => Paint(i));
    }

    private static Texture Paint(int index)
    {
        var p = new Painter(Width, Height);
        switch (index)
        {
            case 0:
                Drink(p);
                break;
            case 1:
                Phone(p);
                break;
            case 2:
                Burger(p);
                break;
            default:
                FerrisWheel(p);
                break;
        }

        // A light rim, as the poster's paper meets its frame.
        p.Shape(Min, Max, q => -MathF.Min(MathF.Min(q.X, Width - q.X), MathF.Min(q.Y, Height - q.Y)) + 6f, Color.White.WithAlpha(0.35f));
        return p.ToTexture($"Billboard {index}");
    }

    private static void Drink(Painter p)
    {
        p.VerticalGradient((0f, Color.FromHex("#FFB23F")), (1f, Color.FromHex("#E8412C")));
        Rays(p, new Vector2(360f, 128f), Color.White.WithAlpha(0.14f));
        var can = (Min: new Vector2(300f, 40f), Max: new Vector2(420f, 236f));
        // The shadow is the can's own outline moved by (6, 8), and has to be painted before the
        // can.
        p.RoundedRect(can.Min + new Vector2(6f, 8f), can.Max + new Vector2(6f, 8f), 22f, Color.Black.WithAlpha(0.25f));
        p.RoundedRect(can.Min, can.Max, 22f, Color.FromHex("#F7F5EF"));
        // The larger of two distances is their intersection: a wavy band, cut off at the can's
        // rounded edge. The band is 44 pixels high and its middle sways between y 138 and 162.
        p.Shape(can.Min, can.Max, q => MathF.Max(Sdf.RoundedBox(q, can.Min, can.Max, 22f), MathF.Abs(q.Y - 150f - (12f * MathF.Sin(q.X * 0.06f))) - 22f), Color.FromHex("#E4483C"));
        p.RoundedRect(new Vector2(310f, 46f), new Vector2(410f, 60f), 6f, Color.FromHex("#C9CED6"));
        foreach (var (x, y, r) in new[] { (120f, 60f, 18f), (170f, 120f, 12f), (95f, 170f, 24f), (210f, 200f, 9f), (240f, 70f, 14f), (60f, 100f, 8f) })
        {
            // The box reaches 2 pixels past the radius to leave room for the ring's stroke; the
            // first bubble gets x 100 to 140.
            p.Shape(new Vector2(x - r - 2f, y - r - 2f), new Vector2(x + r + 2f, y + r + 2f), q => Sdf.Ring(q, new Vector2(x, y), r, 3f), Color.White.WithAlpha(0.85f));
        }
    }

    private static void Phone(Painter p)
    {
        p.VerticalGradient((0f, Color.FromHex("#1C2C6B")), (1f, Color.FromHex("#3A6FD8")));
        p.Glow(new Vector2(150f, 128f), 170f, Color.FromHex("#7FD4FF"), 0.5f);
        var body = (Min: new Vector2(90f, 18f), Max: new Vector2(210f, 240f));
        p.RoundedRect(body.Min, body.Max, 20f, Color.FromHex("#14161C"));
        var screen = (Min: body.Min + new Vector2(8f, 14f), Max: body.Max - new Vector2(8f, 14f));
        // The colour is worked out per pixel from its height on the screen, which runs from y 32
        // to 226; y 129 gives 0.5, halfway between the two colours.
        p.Shape(screen.Min, screen.Max, q => Sdf.RoundedBox(q, screen.Min, screen.Max, 10f), q => Painter.Sample([(0f, Color.FromHex("#5DE0E6")), (1f, Color.FromHex("#8E4FD6"))], (q.Y - screen.Min.Y) / (screen.Max.Y - screen.Min.Y)));
        Color[] tiles = [Color.FromHex("#FF8C1A"), Color.FromHex("#38B24A"), Color.FromHex("#F5C518"), Color.FromHex("#E0402F"), Color.White, Color.FromHex("#2F7FE0")];
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var min = new Vector2(112f + (col * 28f), 50f + (row * 34f));
                // Twelve tiles share six colours, so rows 2 and 3 repeat rows 0 and 1.
                p.RoundedRect(min, min + new Vector2(20f, 20f), 5f, tiles[((row * 3) + col) % tiles.Length]);
            }
        }

        foreach (var (x, w) in new[] { (270f, 190f), (270f, 150f), (270f, 170f) })
        {
            // The bar's row is found from its width: 190, 150 and 170 give y 80, 120 and 160. The
            // widths must therefore differ and match the list above; an unlisted one gives index
            // -1 and y 40.
            var y = 80f + (Array.IndexOf([190f, 150f, 170f], w) * 40f);
            p.RoundedRect(new Vector2(x, y), new Vector2(x + w, y + 18f), 9f, Color.White.WithAlpha(0.8f));
        }

        p.Circle(new Vector2(300f, 210f), 18f, Color.FromHex("#F5C518"));
        p.Circle(new Vector2(345f, 210f), 18f, Color.FromHex("#38B24A"));
        p.Circle(new Vector2(390f, 210f), 18f, Color.FromHex("#E0402F"));
    }

    private static void Burger(Painter p)
    {
        p.VerticalGradient((0f, Color.FromHex("#FFE066")), (1f, Color.FromHex("#FFB830")));
        for (var x = 20f; x < Width; x += 48f)
        {
            for (var y = 20f; y < Height; y += 48f)
            {
                // y takes the values 20, 68, 116, 164 and 212, whose remainders by 96 alternate
                // between 20 and 68, so every other row moves by half a step. The exact comparison
                // holds because floats store these whole numbers exactly.
                p.Circle(new Vector2(x + (y % 96f == 20f ? 0f : 24f), y), 5f, Color.White.WithAlpha(0.35f));
            }
        }

        // Only X is used; heights below are absolute. The layers go from the bottom bun upwards,
        // each overlapping the one before.
        var c = new Vector2(256f, 0f);
        p.Shape(new Vector2(146f, 210f), new Vector2(366f, 246f), q => Sdf.Ellipse(q, new Vector2(256f, 232f), new Vector2(112f, 14f)), Color.Black.WithAlpha(0.2f));
        p.RoundedRect(new Vector2(c.X - 105f, 175f), new Vector2(c.X + 105f, 222f), 18f, Color.FromHex("#D9913F"));
        p.RoundedRect(new Vector2(c.X - 112f, 145f), new Vector2(c.X + 112f, 180f), 16f, Color.FromHex("#6B3B22"));
        p.Polygon(Color.FromHex("#FFD23F"), new Vector2(c.X - 112f, 140f), new Vector2(c.X + 112f, 140f), new Vector2(c.X + 70f, 170f), new Vector2(c.X - 20f, 165f), new Vector2(c.X - 80f, 172f));
        p.Shape(new Vector2(c.X - 120f, 120f), new Vector2(c.X + 120f, 150f), q => MathF.Abs(q.Y - 136f - (6f * MathF.Sin(q.X * 0.12f))) - 8f, Color.FromHex("#5DB548"));
        // The second distance cuts the ellipse at y 128, which leaves a dome with a flat
        // underside.
        p.Shape(new Vector2(c.X - 110f, 30f), new Vector2(c.X + 110f, 130f), q => MathF.Max(Sdf.Ellipse(q, new Vector2(c.X, 130f), new Vector2(110f, 95f)), q.Y - 128f), Color.FromHex("#E8A14A"));
        foreach (var (x, y) in new[] { (-50f, 70f), (0f, 55f), (45f, 80f), (-15f, 95f), (70f, 105f), (-80f, 100f) })
        {
            p.Capsule(new Vector2(c.X + x - 5f, y), new Vector2(c.X + x + 5f, y - 2f), 3f, Color.FromHex("#FFF3D6"));
        }
    }

    private static void FerrisWheel(Painter p)
    {
        p.VerticalGradient((0f, Color.FromHex("#8FD0F5")), (0.7f, Color.FromHex("#FCE3B0")), (1f, Color.FromHex("#FCE3B0")));
        p.Circle(new Vector2(420f, 70f), 36f, Color.FromHex("#FFF2DC"));
        p.Shape(Min, Max, q => q.Y - 200f - (14f * MathF.Sin(q.X * 0.018f)), Color.FromHex("#67B24A"));
        var hub = new Vector2(200f, 118f);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees; i = 3 points straight down, to (200, 202).
            var a = i * MathF.PI / 6f;
            var rim = hub + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 84f);
            p.Capsule(hub, rim, 2f, Color.FromHex("#5B6470"));
            // The cabin's offset isn't turned with the spoke, so it hangs upright below its rim
            // point all round the wheel.
            p.RoundedRect(rim + new Vector2(-9f, 2f), rim + new Vector2(9f, 18f), 4f, i % 2 == 0 ? Color.FromHex("#E4483C") : Color.FromHex("#2F7FE0"));
        }

        p.Shape(hub - new Vector2(90f), hub + new Vector2(90f), q => Sdf.Ring(q, hub, 84f, 4f), Color.FromHex("#5B6470"));
        p.Polygon(Color.FromHex("#5B6470"), hub, hub + new Vector2(-50f, 110f), hub + new Vector2(-40f, 110f));
        p.Polygon(Color.FromHex("#5B6470"), hub, hub + new Vector2(40f, 110f), hub + new Vector2(50f, 110f));
        // Painted last to cover the point where spokes and supports meet.
        p.Circle(hub, 8f, Color.FromHex("#2E3238"));
    }

    /// <summary>Light rays fanning out of <paramref name="centre"/>.</summary>
    private static void Rays(Painter p, Vector2 centre, Color colour)
    {
        // Each step is 22.5 degrees and every second one is skipped, giving eight rays with equal
        // gaps. At 600 pixels they run past the poster's farthest corner, about 382 away from the
        // centre Drink passes.
        for (var i = 0; i < 16; i += 2)
        {
            var a0 = i * MathF.PI / 8f;
            var a1 = (i + 1) * MathF.PI / 8f;
            p.Polygon(colour, centre, centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 600f), centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 600f));
        }
    }
}
