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

    /// <summary>
    /// Goes through a frame that is held back from the screen, so that the pictures it would show are painted ahead as
    /// for a frame that is drawn, and the first frame drawn after the hold does not paint them all at once.
    /// </summary>
    public static void DrawUnseen()
    {
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        Draw(canvas);
    }

    /// <summary>Draws the frame as it stands into memory.</summary>
    internal static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
