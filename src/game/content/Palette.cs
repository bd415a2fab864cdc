/*
 * Supplies named colours, colour sets and two pure helpers to the code that paints meshes and
 * textures. Pick reads one entry from a set by a wrapped index, and Shade scales red, green and
 * blue, capping them at 1 but setting no lower limit. The fields are filled once, in the order
 * they are written, when the type is initialised. The sets are ordinary arrays, so readonly guards
 * the reference only: writing to an element would change the colour for all readers.
 */
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>The city's colours in one place: a bright, slightly warm set that reads well under the lit shader.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#8FD0F5");
    public static readonly Color Haze = Color.FromHex("#C4E4F4");
    public static readonly Color Sun = Color.FromHex("#FFF2DC");
    public static readonly Color Ambient = Color.FromHex("#8C9AB4");

    public static readonly Color Asphalt = Color.FromHex("#50535C");
    public static readonly Color LaneWhite = Color.FromHex("#F4F2E8");
    public static readonly Color LaneYellow = Color.FromHex("#F2C443");
    public static readonly Color Paving = Color.FromHex("#B8B2A7");
    public static readonly Color Kerb = Color.FromHex("#D6D1C6");
    public static readonly Color Promenade = Color.FromHex("#E3C9A0");
    public static readonly Color SeaWall = Color.FromHex("#9B8F80");
    public static readonly Color Sand = Color.FromHex("#EBD59E");
    public static readonly Color Water = Color.FromHex("#2F9FD0");
    public static readonly Color Grass = Color.FromHex("#67B24A");
    public static readonly Color GrassDark = Color.FromHex("#4F9C3C");
    public static readonly Color Earth = Color.FromHex("#8C6A48");
    public static readonly Color Leaves = Color.FromHex("#5DB548");
    public static readonly Color LeavesAutumn = Color.FromHex("#E9A23B");
    public static readonly Color Bark = Color.FromHex("#7A5233");

    public static readonly Color Metal = Color.FromHex("#5B6470");
    public static readonly Color DarkMetal = Color.FromHex("#2E3238");
    public static readonly Color Steel = Color.FromHex("#A9B2BC");
    public static readonly Color Wood = Color.FromHex("#B57B45");
    public static readonly Color Glass = Color.FromHex("#9FD8F0");
    /// <summary>
    /// Off-white, 247, 245, 239 out of 255, so using it as the tint in MeshWriter.Append slightly
    /// darkens and warms a mesh, as colours are multiplied there.
    /// </summary>
    public static readonly Color White = Color.FromHex("#F7F5EF");
    /// <summary>
    /// Kept above zero in each channel, so Shade can still lighten it: k = 2 turns 34, 36, 42 into
    /// 68, 72, 84, whereas a pure black would stay black.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#22242A");
    public static readonly Color Red = Color.FromHex("#E4483C");
    public static readonly Color Orange = Color.FromHex("#F28C3B");
    public static readonly Color Yellow = Color.FromHex("#F7CF45");
    public static readonly Color Green = Color.FromHex("#5BBF62");
    public static readonly Color Blue = Color.FromHex("#3F86D9");
    public static readonly Color Purple = Color.FromHex("#9468C8");
    public static readonly Color Pink = Color.FromHex("#EE7FAE");
    public static readonly Color Money = Color.FromHex("#6CCB5F");
    public static readonly Color Police = Color.FromHex("#243C72");
    /// <summary>
    /// BuildingFrame.FlatRoof uses this unshaded for the roof floor, whatever rim colour it is
    /// given.
    /// </summary>
    public static readonly Color RoofGravel = Color.FromHex("#8E9096");
    public static readonly Color Gold = Color.FromHex("#F2B632");

    /// <summary>
    /// Pick(TowerGlass, 7) gives 7 % 5 = 2, the third entry. Adding or removing an entry changes
    /// the divisor, and so the colour that many existing indices land on.
    /// </summary>
    public static readonly Color[] TowerGlass = [Color.FromHex("#84C9EC"), Color.FromHex("#6DA9DC"), Color.FromHex("#93D3C6"), Color.FromHex("#B3C4E6"), Color.FromHex("#A7E0E8")];
    public static readonly Color[] ShopWalls = [Color.FromHex("#F2906D"), Color.FromHex("#F6C960"), Color.FromHex("#9FD27F"), Color.FromHex("#7FC6D1"), Color.FromHex("#EA86AC"), Color.FromHex("#C4A3E2"), Color.FromHex("#F4E6C8")];
    /// <summary>
    /// Must stay below the seven named colours it copies, because static fields are initialised in
    /// textual order; placed above them it would hold default colours.
    /// </summary>
    public static readonly Color[] Accents = [Red, Orange, Yellow, Green, Blue, Purple, Pink];
    /// <summary>
    /// Shading these light tones by more than 1 can shift the hue, since channels cap separately:
    /// 255, 241, 168 at k = 1.1 becomes 255, 255, 185.
    /// </summary>
    public static readonly Color[] HouseWalls = [Color.FromHex("#F5E4C3"), Color.FromHex("#F8D2B2"), Color.FromHex("#DDEDD6"), Color.FromHex("#F4C9C4"), Color.FromHex("#D1E5F4"), Color.FromHex("#FFF1A8")];
    public static readonly Color[] Roofs = [Color.FromHex("#C9553F"), Color.FromHex("#8E4B3A"), Color.FromHex("#5F6C7C"), Color.FromHex("#3F6F8E"), Color.FromHex("#6E8B4A")];
    /// <summary>
    /// With four entries, index -1 picks the last one, as 4294967295 % 4 = 3; in a set of five it
    /// picks the first.
    /// </summary>
    public static readonly Color[] WarehouseWalls = [Color.FromHex("#B9694A"), Color.FromHex("#6F91A8"), Color.FromHex("#D9A544"), Color.FromHex("#7FA36B")];
    public static readonly Color[] Skin = [Color.FromHex("#F7D9C4"), Color.FromHex("#EBBD98"), Color.FromHex("#CC9166"), Color.FromHex("#9E6846"), Color.FromHex("#6D4432")];
    public static readonly Color[] Hair = [Color.FromHex("#2B1E15"), Color.FromHex("#5B3B23"), Color.FromHex("#A9773F"), Color.FromHex("#E2C37F"), Color.FromHex("#8E8E8E"), Color.FromHex("#C24A2C")];
    /// <summary>
    /// Several entries repeat the hex values of Red, Blue and other named colours, so editing those
    /// fields alters Accents but not this set.
    /// </summary>
    public static readonly Color[] Shirts = [Color.FromHex("#E4483C"), Color.FromHex("#3F86D9"), Color.FromHex("#F7CF45"), Color.FromHex("#5BBF62"), Color.FromHex("#F4F1EA"), Color.FromHex("#9468C8"), Color.FromHex("#F28C3B"), Color.FromHex("#3BB5B0")];
    public static readonly Color[] Trousers = [Color.FromHex("#3C5A8C"), Color.FromHex("#2F3138"), Color.FromHex("#8C7355"), Color.FromHex("#5E6B4E"), Color.FromHex("#B8B2A6")];
    public static readonly Color[] Shoes = [Color.FromHex("#2A2420"), Color.FromHex("#F2F2F2"), Color.FromHex("#7A4B2A"), Color.FromHex("#C0392B")];

    /// <summary>The colour of <paramref name="index"/> in a set, wrapping round.</summary>
    public static Color Pick(Color[] set, int index) => set[(int)((uint)index % (uint)set.Length)];

    /// <summary>A colour made lighter (k &gt; 1) or darker (k &lt; 1), alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
