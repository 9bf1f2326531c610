namespace Razedazid.Engine.Assets;

/// <summary>
/// The unstretched rim of a nine-slice picture. An SVG gives it as <c>data-border="all"</c>, <c>"horizontal vertical"</c>
/// or <c>"left top right bottom"</c>.
/// </summary>
public readonly record struct PictureBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
