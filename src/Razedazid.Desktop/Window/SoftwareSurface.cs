/*
 * Shows frames without OpenGL by letting StripPainter write into the window's surface. Where the
 * pixel format allows, DrawFrame shows the frame begun in the previous call and starts the new
 * one, so the picture runs one frame behind. Other formats are painted to the end in a bitmap of
 * its own, converted and shown in the same call.
 */
using SkiaSharp;

namespace Razedazid.Desktop;

/// <summary>Draws on the processor, into the window's own pixels. A frame is painted while the game runs the next.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly StripPainter _painter;
    private SKBitmap? _unconverted;

    public SoftwareSurface(string title)
    {
        // Otherwise SDL would try to show the pixels through the OpenGL that is being avoided.
        if (OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Window = GameWindow.Create(title, 0);
        if (Window is null)
        {
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        }

        _painter = new StripPainter();
    }

    public SDL_Window* Window { get; }

    public GraphicsInfo Graphics => GraphicsInfo.Software;

    public void DrawFrame()
    {
        // Recording comes before Finish so that the helpers can go on painting the last frame
        // meanwhile. Finish must come before the surface is asked for, as SDL may replace its
        // pixels after a resize.
        _painter.Record();
        if (_painter.Finish())
        {
            SDL_UpdateWindowSurface(Window);
        }

        var target = SDL_GetWindowSurface(Window);
        if (target is null)
        {
            return;
        }

        // On a little-endian machine both formats lie in memory as blue, green, red and a fourth
        // byte, just as the painter writes them.
        if (target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            _painter.Begin(target->pixels, target->w, target->h, target->pitch);
        }
        else
        {
            DrawAndConvert(target);
            SDL_UpdateWindowSurface(Window);
        }
    }

    public void Dispose()
    {
        // The painter first completes a frame under way, which writes into the window's pixels, so
        // it must go before the window.
        _painter.Dispose();
        _unconverted?.Dispose();
        SDL_DestroyWindow(Window);
    }

    private void DrawAndConvert(SDL_Surface* target)
    {
        var (width, height) = (target->w, target->h);
        // With no bitmap yet, null differs from any width, so Height is not reached.
        if (_unconverted?.Width != width || _unconverted.Height != height)
        {
            _unconverted?.Dispose();
            _unconverted = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        var (pixels, rowBytes) = (_unconverted.GetPixels(), _unconverted.RowBytes);
        _painter.Begin(pixels, width, height, rowBytes);
        _painter.Finish();
        SDL_ConvertPixels(
            width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels, rowBytes,
            target->format, target->pixels, target->pitch);
    }
}
