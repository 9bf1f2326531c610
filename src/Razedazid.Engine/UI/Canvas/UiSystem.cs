namespace Razedazid.Engine.UI;

/// <summary>Knows the shown canvases and lays them out at the end of every frame.</summary>
internal sealed class UiSystem
{
    private readonly DisplayList _display = new();

    public UiSystem() => App.On(FramePhase.Layout, LayOut);

    public static UiSystem Current => PerRun<UiSystem>.Value;

    public List<UiCanvas> Canvases { get; } = [];

    public WithheldCanvases Withheld { get; } = new();

    /// <summary>The graphics as they stand at this moment. Valid until the next call.</summary>
    public DisplayList Snapshot()
    {
        _display.Rebuild(Canvases);
        return _display;
    }

    private void LayOut()
    {
        foreach (var canvas in Canvases)
        {
            if (canvas.IsRoot)
            {
                canvas.CoverScreen();
                Layout.Run(canvas.SceneObject, force: false);
            }
        }

        if (Withheld.Any)
        {
            Withheld.Advance(Canvases);
        }
    }
}
