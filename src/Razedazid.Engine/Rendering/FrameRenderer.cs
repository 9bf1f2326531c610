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
    /// Draws the frame through <paramref name="draw"/>, unless <see cref="PictureHold"/> holds it back and the screen has
    /// a picture to keep. A held frame is gone through unseen, so that the pictures it would show are painted ahead as
    /// for a frame that is drawn, and the first frame drawn after the hold does not paint them all at once.
    /// </summary>
    public static void DrawUnlessHeld<TScreen>(TScreen screen, Action<TScreen> draw, bool hasPicture = true)
    {
        if (hasPicture && PictureHold.IsHeld)
        {
            Draw(PerRun<UnseenCanvas>.Value.Sized(Screen.Width, Screen.Height));
        }
        else
        {
            draw(screen);
        }
    }

    /// <summary>Draws the frame as it stands into memory.</summary>
    internal static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }

    // One canvas for every held frame of a size, as a held frame allocates no more than a shown one.
    private sealed class UnseenCanvas : IDisposable
    {
        private SKNoDrawCanvas? _canvas;
        private (int Width, int Height) _size;

        public SKCanvas Sized(int width, int height)
        {
            if (_canvas is null || _size != (width, height))
            {
                _canvas?.Dispose();
                (_canvas, _size) = (new SKNoDrawCanvas(width, height), (width, height));
            }

            return _canvas;
        }

        public void Dispose() => _canvas?.Dispose();
    }
}
