using Razedazid.Engine.Assets;
using SkiaSharp;

namespace Razedazid.Desktop;

/// <summary>The one window, drawn through OpenGL where there is a graphics card and in software elsewhere.</summary>
internal sealed unsafe class GameWindow : IFrameWindow, IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    private readonly IWindowSurface _surface;
    private bool _hasDrawn;

    public GameWindow(string title, DesktopOptions options)
    {
        StartVideo(title);
        _surface = OpenSurface(title, options);
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle => _surface.Window;

    public GraphicsInfo Graphics => _surface.Graphics;

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels per unit of the window system's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// A hidden window of the reference size, enlarged by the desktop's scale, within the room the display has. Null on
    /// failure.
    /// </summary>
    public static SDL_Window* Create(string title, SDL_WindowFlags extraFlags)
    {
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        Vector2? usable = SDL_GetDisplayUsableBounds(display, &room) ? new Vector2(room.w, room.h) : null;
        var size = Screen.ReferenceSize * OpeningScale(SDL_GetDisplayContentScale(display), usable);
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, Flags | extraFlags);
    }

    /// <summary>
    /// The desktop's scale, at least 1, but smaller where the display has less room than the reference size, so that no
    /// control opens off the screen.
    /// </summary>
    internal static float OpeningScale(float desktopScale, Vector2? usable)
    {
        var wanted = MathF.Max(1, desktopScale);
        if (usable is not { X: > 0, Y: > 0 } room)
        {
            return wanted;
        }

        var fit = room / Screen.ReferenceSize;
        return MathF.Min(wanted, MathF.Min(fit.X, fit.Y));
    }

    /// <summary>Tells the engine the window's size in pixels.</summary>
    public void MeasureScreen()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height) && width > 0 && height > 0)
        {
            Screen.Resize(width, height);
        }
    }

    public void Draw()
    {
        _surface.DrawFrame();
        if (!_hasDrawn)
        {
            _hasDrawn = true;
            SetIcon(Picture.At("scenes/window-icon"));
            Log.Info(DesktopHost.FirstFrameMessage);
        }
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_Quit();
    }

    private static IWindowSurface OpenSurface(string title, DesktopOptions options)
    {
        var gl = options.AcceptEmulatedGl || MayHaveGraphicsCard() ? GlSurface.TryOpen(title, !options.Uncapped) : null;
        if (gl is not null && (!gl.IsEmulated || options.AcceptEmulatedGl))
        {
            return gl;
        }

        gl?.Dispose();
        return new SoftwareSurface(title);
    }

    // Merely asking an emulated OpenGL for its name costs 50 MB and a good part of the start.
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Array.Exists(["/dev/dri", "/dev/nvidiactl", "/dev/dxg"], Path.Exists);

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Text fields draw the syllable being composed; the input method draws its own list of candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself, SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"No display was found ({SDL_GetError()}). Start {title} from a desktop session.");
        }
    }

    private void SetIcon(Picture icon)
    {
        if (!icon.Exists)
        {
            return;
        }

        var format = new SKImageInfo((int)icon.Size.X, (int)icon.Size.Y, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(icon.EncodePng(), format);
        var surface = SDL_CreateSurfaceFrom(
            format.Width, format.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
