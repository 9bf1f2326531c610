namespace Razedazid.Desktop;

/// <summary>A window together with the means of getting a frame into it.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    GraphicsInfo Graphics { get; }

    void DrawFrame();
}
