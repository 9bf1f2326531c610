/*
 * Puts a glow material on a raw image and feeds it colour and strength. Creation sets up the
 * material and then pushes the field values; SetGlow changes both later.
 */
namespace Razedazid.Game.Battle;

/// <summary>Surrounds the picture of a raw image with light.</summary>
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
        // A second call keeps the material unless the image has lost the glow shader.
        if (glowMaterial is null || rawImage.Material?.Shader != Shader)
        {
            rawImage.Material = glowMaterial = new Material(Shader);
        }
    }

    public void UpdateGlowProperties()
    {
        glowMaterial?.SetColor(Material.GlowColor, glowColor);
        glowMaterial?.SetFloat(Material.GlowStrength, glowStrength);
    }

    public void SetGlow(Color color, float strength)
    {
        (glowColor, glowStrength) = (color, strength);
        UpdateGlowProperties();
    }

    protected override void OnCreated()
    {
        Initialize();
        UpdateGlowProperties();
    }
}
