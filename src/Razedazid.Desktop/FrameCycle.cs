namespace Razedazid.Desktop;

/// <summary>What a frame needs of the window it is shown in.</summary>
internal interface IFrameWindow
{
    bool IsMinimised { get; }

    void Draw();
}

/// <summary>
/// One frame of the game, then its picture, then a rest that holds the rate the game asks for. A minimised window is not
/// drawn, and the game goes on slowly behind it; nor is a frame that the game holds back.
/// </summary>
internal sealed class FrameCycle(IFrameWindow window, Task loading, bool uncapped)
{
    public const int FrameRateWhileMinimised = 30;

    private readonly FramePacer _pacer = new();

    /// <param name="beforeDrawing">Runs after the game's frame, while its picture is still to come.</param>
    public void Run(Action? beforeDrawing = null)
    {
        App.RunFrame(_pacer.BeginFrame());
        beforeDrawing?.Invoke();
        if (window.IsMinimised)
        {
            _pacer.WaitFor(FrameRateWhileMinimised);
            return;
        }

        // Until the art for the first screen is ready, drawing would only show an empty window.
        if (loading.IsCompleted)
        {
            FrameRenderer.DrawUnlessHeld(window, static window => window.Draw());
        }

        _pacer.WaitFor(uncapped ? 0 : Display.TargetFrameRate);
    }
}
