namespace Razedazid.Engine.Rendering;

/// <summary>
/// Named properties that change how something is drawn. Whatever draws with a material reads the ones it knows.
/// </summary>
public sealed class Material(string shader = "Default")
{
    public const string MainTexture = "_MainTex";
    public const string Tint = "_Tint";
    public const string Angle = "_Angle";
    public const string StartAngle = "_StartAngle";
    public const string EndAngle = "_EndAngle";
    public const string GlowColor = "_GlowColor";
    public const string GlowStrength = "_GlowStrength";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Picture?> _textures = [];

    /// <summary>The name of the look that the properties belong to.</summary>
    public string Shader => shader;

    public int RenderQueue { get; set; } = 2000;

    public bool Has(string property) =>
        _floats.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property);

    public float GetFloat(string property, float fallback = 0) => _floats.GetValueOrDefault(property, fallback);

    public void SetFloat(string property, float value) => _floats[property] = value;

    /// <summary>White when the property is not set.</summary>
    public Color GetColor(string property) => _colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color value) => _colors[property] = value;

    public Picture? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public void SetTexture(string property, Picture? value) => _textures[property] = value;

    /// <summary>A material with the same values, which then changes on its own.</summary>
    public Material Copy()
    {
        var copy = new Material(shader) { RenderQueue = RenderQueue };
        CopyEntries(_floats, copy._floats);
        CopyEntries(_colors, copy._colors);
        CopyEntries(_textures, copy._textures);
        return copy;
    }

    private static void CopyEntries<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (property, value) in from)
        {
            to[property] = value;
        }
    }
}
