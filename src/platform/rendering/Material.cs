namespace Tukoburg.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour multiplied with its main texture and vertex colours, lit by the sun, the ambient sky
/// colour and point lights. Named values: "_Color" is <see cref="Color"/>, "_MainTex" is <see cref="MainTexture"/>;
/// "_EmissionColor" adds light of its own; "_Glossiness" (0..1) scales the sky reflection;
/// "_Unlit" = 1 shows colour and texture without lighting (screens, signs). Other names are kept for game use.
/// </summary>
public sealed class Material
{
    private const string ColorName = "_Color";
    private const string MainTextureName = "_MainTex";
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy of <paramref name="source"/> with all its values.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Transparent = source.Transparent;
        textures = new Dictionary<string, Texture?>(source.textures);
        colors = new Dictionary<string, Color>(source.colors);
        floats = new Dictionary<string, float>(source.floats);
    }

    public string Name { get; set; }

    /// <summary>The base colour (white by default); alpha blends when <see cref="Transparent"/>.</summary>
    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>Drawn after opaque surfaces, blended by alpha, without writing depth.</summary>
    public bool Transparent { get; set; }

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetColor(string name, Color color) => colors[name] = color;

    /// <summary>The named colour; white for "_Color", black for other unset names.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : name == ColorName ? Color.White : Color.Black;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasProperty(string name) => textures.ContainsKey(name) || colors.ContainsKey(name) || floats.ContainsKey(name) || name is ColorName or MainTextureName;

    public override string ToString() => Name;
}
