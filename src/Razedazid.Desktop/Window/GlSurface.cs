/*
 * Draws frames with Skia through an OpenGL context. TryOpen makes the window, the context and
 * Skia's own context in that order, since each needs the one before, and gives null if a step
 * fails, so that GameWindow can fall back to software. DrawFrame then paints straight into the
 * window's framebuffer and swaps it into view, and Dispose takes things down in reverse.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Razedazid.Desktop;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    /// <summary>
    /// 384 shifted by 20 bits is 384 MiB, the most Skia keeps in cached GPU resources before it
    /// drops old ones.
    /// </summary>
    private const long TextureBudget = 384L << 20;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software Renderer", "Basic Render"];

    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private Vector2 _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        Window = window;
        _context = context;
        _skia = skia;
        _skia.SetResourceCacheLimit(TextureBudget);
        // Needs a current OpenGL context, which SDL_GL_CreateContext has left in place. A null
        // name becomes an empty one.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Graphics = new GraphicsInfo(Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "", "OpenGL");
    }

    public SDL_Window* Window { get; }

    public GraphicsInfo Graphics { get; }

    /// <summary>There is no graphics card behind this OpenGL.</summary>
    public bool IsEmulated => Array.Exists(Emulators, Graphics.DeviceName.Contains);

    /// <summary>Null, with a warning in the log, where OpenGL is missing or too old.</summary>
    public static GlSurface? TryOpen(string title, bool waitForDisplay)
    {
        // SDL reads these when it creates the window and the context, so they must be set before
        // both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        var window = GameWindow.Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is not null && GRGlInterface.Create(FindFunction) is { } functions
            && GRContext.CreateGl(functions) is { } skia)
        {
            SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
            return new GlSurface(window, context, skia);
        }

        // The error is read before the clean-up, whose calls may set another. Context and window
        // may be null here.
        Log.Warning($"OpenGL is not available, so drawing is done in software: {SDL_GetError()}");
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public void DrawFrame()
    {
        // The surface is bound to framebuffer 0 at a fixed size, so a resized screen needs a new
        // one.
        if (_surface is null || _size != Screen.Size)
        {
            _surface?.Dispose();
            _size = Screen.Size;
            using var target =
                new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            // OpenGL counts rows from the bottom; with the other origin the picture would stand on
            // its head.
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        FrameRenderer.Draw(_surface.Canvas);
        // Skia gathers its drawing commands, so they must be sent to OpenGL before the swap.
        _skia.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        // Skia frees its OpenGL objects here, which works only while the context still exists.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
