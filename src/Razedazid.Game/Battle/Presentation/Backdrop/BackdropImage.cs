namespace Razedazid.Game.Battle;

/// <summary>Repeats its picture sideways across the screen, scrolled by the material's "_x", in widths of the picture.</summary>
public sealed class BackdropImage : Image
{
    public const string ScrollProperty = "_x";
    public const string TextureProperty = "_Texture2D";

    protected override void Paint(Painter painter)
    {
        if (Picture is not { Size: { X: > 0 } tile })
        {
            return;
        }

        var bounds = Rect.LocalBounds;
        var scroll = (Material?.GetFloat(ScrollProperty) ?? 0) + 0.5f;
        var first = -scroll * tile.X;
        first += MathF.Floor((bounds.X - first) / tile.X) * tile.X;
        for (var x = first; x < bounds.Max.X; x += tile.X)
        {
            painter.DrawPicture(Picture, new Rect(x, bounds.Y, tile.X, bounds.Height), Color);
        }
    }
}
