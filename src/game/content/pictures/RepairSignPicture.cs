using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>The repair stop's sign, 512 × 128 pixels: a wrench and "REPAIR" in white block letters on a blue board.</summary>
public static class RepairSignPicture
{
    public const int Width = 512;
    public const int Height = 128;

    /// <summary>Strokes of each letter in a unit box (x right, y down), drawn as round-ended lines.</summary>
    private static readonly Dictionary<char, Vector2[][]> Letters = new()
    {
        ['R'] = [[new(0f, 1f), new(0f, 0f), new(0.7f, 0f), new(0.9f, 0.15f), new(0.9f, 0.35f), new(0.7f, 0.5f), new(0f, 0.5f)], [new(0.45f, 0.5f), new(0.9f, 1f)]],
        ['E'] = [[new(0.85f, 0f), new(0f, 0f), new(0f, 1f), new(0.85f, 1f)], [new(0f, 0.5f), new(0.65f, 0.5f)]],
        ['P'] = [[new(0f, 1f), new(0f, 0f), new(0.7f, 0f), new(0.9f, 0.15f), new(0.9f, 0.35f), new(0.7f, 0.5f), new(0f, 0.5f)]],
        ['A'] = [[new(0f, 1f), new(0.45f, 0f), new(0.9f, 1f)], [new(0.2f, 0.62f), new(0.7f, 0.62f)]],
        ['I'] = [[new(0.45f, 0f), new(0.45f, 1f)], [new(0.15f, 0f), new(0.75f, 0f)], [new(0.15f, 1f), new(0.75f, 1f)]],
    };

    public static Texture Get() => PictureStore.Get("sign-repair", Paint);

    private static Texture Paint()
    {
        var p = new Painter(Width, Height);
        p.RoundedRect(new Vector2(2f, 2f), new Vector2(Width - 2f, Height - 2f), 18f, Color.White);
        p.RoundedRect(new Vector2(9f, 9f), new Vector2(Width - 9f, Height - 9f), 13f, Color.FromHex("#1F4FA8"));
        Wrench(p, new Vector2(64f, 64f));
        var x = 128f;
        foreach (var letter in "REPAIR")
        {
            foreach (var stroke in Letters[letter])
            {
                for (var i = 0; i + 1 < stroke.Length; i++)
                {
                    p.Capsule(Place(stroke[i], x), Place(stroke[i + 1], x), 7f, Color.White);
                }
            }

            x += 62f;
        }

        return p.ToTexture("RepairSign");
    }

    /// <summary>A letter's unit point on the board: 44 pixels wide, 64 tall, its top 32 pixels down.</summary>
    private static Vector2 Place(Vector2 unit, float left) => new(left + (unit.X * 44f), 32f + (unit.Y * 64f));

    /// <summary>An open-ended wrench lying corner to corner: a handle with a ring at one end and open jaws at the other.</summary>
    private static void Wrench(Painter p, Vector2 centre)
    {
        var yellow = Color.FromHex("#FFC83A");
        var along = Vector2.Normalize(new Vector2(1f, -1f));
        p.Capsule(centre - (along * 30f), centre + (along * 30f), 8f, yellow);
        p.Circle(centre - (along * 34f), 15f, yellow);
        p.Circle(centre - (along * 34f), 6f, Color.FromHex("#1F4FA8"));
        var head = centre + (along * 36f);
        p.Circle(head, 17f, yellow);
        p.Circle(head + (along * 9f), 9f, Color.FromHex("#1F4FA8"));
    }
}
