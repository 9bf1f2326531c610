namespace Razedazid.Game.Shop;

/// <summary>Stands where a rewarded video would play: a short countdown that can be sat through or closed early.</summary>
public sealed class PopupPlaceholderAd : PellgrovePopup
{
    public const string Address = "FullPopup-PlaceholderAd";
    public const float Seconds = 3;

    private float watched;

    private bool IsFinished => watched >= Seconds;

    /// <summary>Answers, once the panel is closed, whether its countdown had run out.</summary>
    public static async Task<bool> Play()
    {
        var panel = await PellgrovePopupManager.I.ShowPopup<PopupPlaceholderAd>(Address);
        await Wait.UntilGone(panel);
        return panel.IsFinished;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ShowProgress();
    }

    protected override void Tick()
    {
        base.Tick();
        if (!IsFinished)
        {
            watched += GameTime.UnscaledDelta;
            ShowProgress();
        }
    }

    // It lies above the input blocker, because whoever offers the ad may hold a block until it has closed.
    [Address(Address)]
    private static SceneObject Template() =>
        Popup(new PopupPlaceholderAd { SortingLayerOverride = SortingLayers.Alert },
                Dialog(width: 640,
                    TitleRibbon("Ad/Title"),
                    CloseButton(),
                    Box(576, 288,
                        Art("scenes/cut-1").Size(576, 324),
                        Pill(Figure("Ad/Tag", TextSize.Caption)).At(Align.TopLeft, 8, -8)).Clipped(cornerRadius: 12),
                    Caption("Ad/Explanation"),
                    Gauge(576, 28,
                        GaugeFill(Palette.Primary).AsPart("progress"),
                        Figure(size: TextSize.Caption).AsPart("countdown")),
                    ConfirmButton("Ad/Claim").Size(280, 60).AsPart("claim").OnClick<PopupPlaceholderAd>(panel => panel.Close())))
            .Dimming(0.92f);

    private void ShowProgress()
    {
        images["progress"].FillAmount = Math.Min(watched / Seconds, 1);
        var secondsLeft = (int)MathF.Ceiling(Seconds - watched);
        Util.SetTerm(texts["countdown"], IsFinished ? "Ad/Finished" : "Ad/Countdown", ("SECONDS", secondsLeft));
        Util.SetInteractable(buttons["claim"], IsFinished);
    }
}
