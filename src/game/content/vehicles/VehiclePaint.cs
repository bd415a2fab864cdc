using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>The paints vehicles come in and their shared materials: one material per paint, so parked cars of a colour batch together.</summary>
public static class VehiclePaint
{
    /// <summary>Bright city colours with a white, a graphite and a cream among them; a parked car picks one by index.</summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#D8443A"), Color.FromHex("#3A7FD0"), Color.FromHex("#F2F0EA"), Color.FromHex("#F0B43C"),
        Color.FromHex("#4FAA6E"), Color.FromHex("#3AAEB0"), Color.FromHex("#3A3F48"), Color.FromHex("#EFDDB4"),
    ];

    /// <summary>The paint of <paramref name="index"/> (wrapping round the colours), a slightly glossy solid over the body's vertex shading.</summary>
    public static Material For(int index) => ContentMaterials.Solid(Palette.Pick(Colours, index), 0.45f);

    /// <summary>The see-through tinted glass shared by every vehicle.</summary>
    public static Material Glass { get; } = MakeGlass();

    private static Material MakeGlass()
    {
        var glass = new Material("Vehicle glass") { Color = Color.FromHex("#9CC8E0").WithAlpha(0.42f), Transparent = true };
        glass.SetFloat("_Glossiness", 0.8f);
        return glass;
    }
}
