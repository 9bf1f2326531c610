namespace Razedazid.Foundation;

/// <summary>The overlay that swallows input. Its object also carries the dark full-screen image and a canvas group.</summary>
public sealed class PellgroveInteractionBlocker : Component
{
    /// <summary>The spinner.</summary>
    public SceneObject? animGO;

    public SceneObject? textGO;
    public ProgressBar progressBar = null!;

    /// <summary>Holds the spinner, the message and the progress bar, and steps aside from the control in focus.</summary>
    public SceneObject? noticeGO;

    /// <summary>What is laid over the control that stays in focus.</summary>
    public Template holeGo = null!;

    public SceneObject holePanelT = null!;
}
