namespace Razedazid.Engine.UI;

/// <summary>A rim around the label or picture on the same object.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.Black;

    public float Width { get; set; } = 2;

    /// <summary>Extra thickness below a text, which makes it stand off the screen.</summary>
    public float Drop { get; set; }
}
