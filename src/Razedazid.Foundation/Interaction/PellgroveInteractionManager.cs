namespace Razedazid.Foundation;

/// <summary>The counted input blocker: the first block shows the overlay and the last unblock hides it.</summary>
public sealed class PellgroveInteractionManager : Component
{
    private const float FadeSeconds = 3;
    private const float SpinnerGrowSeconds = 0.5f;

    /// <summary>Room for the spinner, the progress bar and a short message. Beside a wide focus, the notice stays over it.</summary>
    private const float NoticeRoom = 480;

    private static readonly Vector2 HoleMargin = new(10);

    /// <summary>Assigned at start-up, before the first block.</summary>
    public PellgroveInteractionBlocker blocker = null!;

    private int blockValue;
    private string message = "";
    private int progress;

    public static PellgroveInteractionManager I => Singleton<PellgroveInteractionManager>.Instance;

    public bool blocked => blocker.IsAlive() && blocker.SceneObject.ActiveInHierarchy;

    /// <summary>From 0 to 100.</summary>
    [NotCloned]
    public int Progress
    {
        get => progress;
        set
        {
            progress = value;
            blocker.OrNull()?.progressBar.Value = value;
        }
    }

    [NotCloned]
    public string Message
    {
        get => message;
        set
        {
            message = value;
            Util.SetText(blocker.OrNull()?.textGO, value);
        }
    }

    internal int ForcedReleases { get; private set; }

    /// <summary>Adds one block. Only the first one decides how the overlay looks; every one replaces the focus hole.</summary>
    /// <param name="duration">Anything but 0 fades the overlay in slowly.</param>
    /// <param name="focus">A control to keep visible.</param>
    public void Block(bool showAnim = false, float maxAlpha = 0, string? message = "", float duration = 0, SceneObject? focus = null)
    {
        PlaceHole(focus);
        if (blockValue++ > 0)
        {
            return;
        }

        Progress = 0;
        Message = message ?? "";
        if (blocker.IsAlive())
        {
            ShowOverlay(maxAlpha, fade: duration != 0);
            ShowSpinner(showAnim);
        }
    }

    /// <summary>One <see cref="Block"/> that is released on every path: <c>using var block = I.Blocking();</c></summary>
    public InputBlock Blocking(
        bool showAnim = false, float maxAlpha = 0, string? message = "", float duration = 0, SceneObject? focus = null)
    {
        Block(showAnim, maxAlpha, message, duration, focus);
        return new InputBlock(this);
    }

    public void Unblock()
    {
        if (blockValue == 0)
        {
            Log.Warning("\"Unblock\" has been called more than \"Block.\" "
                + "Please check the locations where \"Unblock\" and \"Block\" are invoked.");
        }

        blockValue = Math.Max(0, blockValue - 1);
        if (blockValue == 0)
        {
            Release();
        }
    }

    public void UnblockForce()
    {
        ForcedReleases++;
        blockValue = 0;
        Release();
    }

    protected override void OnCreated() => Singleton<PellgroveInteractionManager>.SetIfAbsent(this);

    private void PlaceHole(SceneObject? focus)
    {
        if (!blocker.IsAlive())
        {
            return;
        }

        Util.ClearChildren(blocker.holePanelT);
        UiRect? hole = null;
        if (focus.IsAlive())
        {
            hole = blocker.holeGo.Instantiate(blocker.holePanelT).Rect;
            Util.CopyRectTransform(focus.Rect, hole, HoleMargin);
        }

        PlaceNotice(hole);
    }

    // A control kept in focus is what the player waits on; the spinner and the message go to the wider side beside it.
    private void PlaceNotice(UiRect? hole)
    {
        if (blocker.noticeGO.OrNull()?.Rect is not { } notice)
        {
            return;
        }

        notice.SetOffsets(Vector2.Zero, Vector2.Zero);
        if (hole is null || !SharesARow(blocker.noticeGO!, hole.WorldBounds))
        {
            return;
        }

        var (area, kept) = (notice.WorldBounds, hole.WorldBounds);
        var (left, right) = (kept.Min.X - area.Min.X, area.Max.X - kept.Max.X);
        if (Math.Max(left, right) < NoticeRoom)
        {
            return;
        }

        if (left > right)
        {
            notice.SetOffsets(Vector2.Zero, new Vector2(kept.Min.X - area.Max.X, 0));
        }
        else
        {
            notice.SetOffsets(new Vector2(kept.Max.X - area.Min.X, 0), Vector2.Zero);
        }
    }

    private static bool SharesARow(SceneObject notice, Rect kept) => notice.Children.Any(part =>
        part.HasRect && part.Rect.WorldBounds is var bounds && bounds.Min.Y < kept.Max.Y && kept.Min.Y < bounds.Max.Y);

    private void ShowOverlay(float maxAlpha, bool fade)
    {
        var group = blocker.Require<CanvasGroup>();
        blocker.SceneObject.SetActive(true);
        group.KillTweens(complete: true);
        blocker.Require<Image>().Color = Color.Black.WithAlpha(maxAlpha);
        group.Alpha = fade ? 0 : maxAlpha;
        if (fade)
        {
            group.TweenFade(1, FadeSeconds).Unscaled();
        }
    }

    private void ShowSpinner(bool visible)
    {
        if (blocker.animGO.OrNull() is { } spinner)
        {
            // The overlay may be faint or still fading in; the spinner is seen at once, whatever the overlay's alpha.
            spinner.GetOrAdd<CanvasGroup>().IgnoreParentGroups = true;
            spinner.SetActive(visible);
            spinner.Transform.KillTweens(complete: true);
            spinner.Transform.LocalScale = Vector3.Zero;
            spinner.Transform.TweenScale(1, SpinnerGrowSeconds).Unscaled();
        }
    }

    private void Release()
    {
        if (blocker.IsAlive())
        {
            blocker.SceneObject.SetActive(false);
            blocker.animGO?.SetActive(false);
            blocker.Require<CanvasGroup>().KillTweens();
            blocker.animGO?.Transform.KillTweens();
        }

        message = "";
        Progress = 0;
    }
}
