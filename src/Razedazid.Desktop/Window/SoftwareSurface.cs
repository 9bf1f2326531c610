using SkiaSharp;

namespace Razedazid.Desktop;

/// <summary>Draws into memory and copies the result to the window.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;

    public SoftwareSurface(string title)
    {
        // Otherwise SDL would try to show the pixels through the OpenGL that has just failed.
        if (OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Window = GameWindow.Create(title, 0);
        if (Window is null)
        {
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        }
    }

    public SDL_Window* Window { get; }

    public GraphicsInfo Graphics => GraphicsInfo.Software;

    public void DrawFrame()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is null)
        {
            return;
        }

        if (_canvas is null || _pixels?.Width != Screen.Width || _pixels.Height != Screen.Height)
        {
            ReleasePixels();
            _pixels = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_pixels);
        }

        FrameRenderer.Draw(_canvas);
        SDL_ConvertPixels(
            Math.Min(Screen.Width, target->w), Math.Min(Screen.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _pixels.GetPixels(), _pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleasePixels();
        SDL_DestroyWindow(Window);
    }

    private void ReleasePixels()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
