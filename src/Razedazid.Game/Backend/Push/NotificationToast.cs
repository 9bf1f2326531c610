namespace Razedazid.Game.Backend;

/// <summary>Shows the newest notification at the top of the window for a moment. Clicks go through it.</summary>
public sealed class NotificationToast : PellgroveBehaviour
{
    private const float NotificationSeconds = 6;
    private const float SlideSeconds = 0.3f;
    private const float RestingY = -84;

    /// <summary>Just above the title screen's status line.</summary>
    private const float TitleRestingY = 100;

    private float secondsLeft;
    private int? notificationId;

    private SceneObject Plate => gameObjects["plate"];

    public static SceneObject Template() =>
        Box(
                TooltipPanel(520,
                        Row(
                            Icon("icons/ui/info", 48),
                            Column(
                                Plain(Heading()).AtMost(height: 56).AsPart("title"),
                                Plain(Body()).AtMost(height: 140).AsPart("text")).Spaced(2).Wide()).Spaced(16))
                    .AsPart("plate").At(Align.Top).ClickThrough().Hidden())
            .Named("Toast").Fill().OnLayer(SortingLayers.Top, order: 1).As<NotificationToast>();

    public void Show(string title, string text, float seconds)
    {
        (secondsLeft, notificationId) = (seconds, null);
        Fill("title", title);
        Fill("text", text);
        Plate.SetActive(true);
        Plate.Rect.KillTweens();
        var (edge, restingY) = IsOverTheTitle ? (Align.Bottom, TitleRestingY) : (Align.Top, RestingY);
        Plate.At(edge);
        Plate.Rect.TweenAnchoredY(restingY, SlideSeconds).Eased(Ease.OutBack).Unscaled();
    }

    protected override void OnShown()
    {
        NotificationCenter.Current.Shown += Show;
        NotificationCenter.Current.Withdrawn += Withdraw;
    }

    protected override void OnHidden()
    {
        NotificationCenter.Current.Shown -= Show;
        NotificationCenter.Current.Withdrawn -= Withdraw;
    }

    protected override void Tick()
    {
        if (Plate.ActiveSelf && (secondsLeft -= GameTime.UnscaledDelta) <= 0)
        {
            Plate.SetActive(false);
        }
    }

    // The title's logo fills the top of the screen, and below its picture there is only the status line.
    private static bool IsOverTheTitle => Singleton<BackgroundViewLogin>.OrNull?.SceneObject.ActiveInHierarchy == true;

    // The texts come from outside the game, so tags in them are only letters.
    private static SceneObject Plain(SceneObject text) => text.Aligned(Align.Left).Set<Label>(label => label.RichText = false);

    private void Show(LocalNotification notification)
    {
        Show(notification.Title, notification.Text, NotificationSeconds);
        notificationId = notification.Id;
    }

    private void Withdraw(LocalNotification notification)
    {
        if (notification.Id == notificationId)
        {
            Plate.SetActive(false);
        }
    }

    private void Fill(string part, string text)
    {
        texts[part].Text = text;
        gameObjects[part].SetActive(text.Length > 0);
    }
}
