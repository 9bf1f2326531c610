using SkiaSharp;

namespace Razedazid.Engine.Rendering;

/// <summary>Draws a whole frame. The window, the headless host and screenshots all go through here.</summary>
public static class FrameRenderer
{
    /// <param name="canvas">Of <see cref="Screen.Size"/> pixels.</param>
    public static void Draw(SKCanvas canvas)
    {
        var camera = Camera.Main;
        canvas.Clear((camera?.Background ?? Color.Black).ToArgb());
        UiRenderer.DrawBackdrop(canvas);
        if (camera is not null)
        {
            WorldRenderer.Draw(canvas, camera);
        }

        UiRenderer.DrawOverlay(canvas);
        RasterCache.EndFrame();
    }

    /// <summary>Draws the frame as it stands into memory.</summary>
    internal static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
