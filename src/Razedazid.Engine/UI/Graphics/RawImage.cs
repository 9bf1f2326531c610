namespace Razedazid.Engine.UI;

/// <summary>A picture that code supplies, such as an icon or a download. It shows nothing until it has one.</summary>
public class RawImage : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public void SetNativeSize()
    {
        if (Picture is not null)
        {
            Rect.AnchorMax = Rect.AnchorMin;
            Rect.SizeDelta = Picture.Size;
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (Picture is not { Size: { X: > 0, Y: > 0 } natural })
        {
            return;
        }

        var bounds = Rect.LocalBounds;
        var size = PreserveAspect ? natural * Math.Min(bounds.Width / natural.X, bounds.Height / natural.Y) : bounds.Size;
        Picture.Draw(painter.Canvas, Painter.Flip(new Rect(bounds.Center - size / 2, size)), painter.Faded(Color), Highlight);
    }
}
