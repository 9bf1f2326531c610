namespace Razedazid.Game.Battle;

/// <summary>Gives a raw image a glow material and keeps its properties.</summary>
public sealed class GlowEffect : Component
{
    private const string Shader = "Custom/GlowEffect";

    public Material? glowMaterial;
    public RawImage? rawImage;
    public Color glowColor = new(0, 1, 1);
    public float glowStrength = 1;

    public void Initialize()
    {
        rawImage ??= Require<RawImage>();
        if (glowMaterial is null || rawImage.Material?.Shader != Shader)
        {
            rawImage.Material = glowMaterial = new Material(Shader);
        }
    }

    public void UpdateGlowProperties()
    {
        glowMaterial?.SetColor("_GlowColor", glowColor);
        glowMaterial?.SetFloat("_GlowStrength", glowStrength);
    }

    public void SetGlow(Color color, float strength)
    {
        (glowColor, glowStrength) = (color, strength);
        UpdateGlowProperties();
    }

    protected override void OnCreated() => Initialize();
}
