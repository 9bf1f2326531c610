/*
 * Fills the popup from one log entry in Init and, when asked, flies the gain from the icon to its
 * counter. OnShown stops time and OnHidden hands it back, with orgTimeScale carrying the speed
 * between them. Template builds the object, and its part names "title", "icon" and "desc" are the
 * keys that Init looks up.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Shows one gain of an account currency. It may open over any screen, and stops time while it is there.</summary>
public sealed class PopupCurrencyAcquired : PellgrovePopup
{
    public const string Address = "SmallPopup-CurrencyAcquired";

    private const int AmountPerIcon = 10;
    private const int MaxIcons = 100;

    public AudioSource audioIntro = null!;

    /// <summary>
    /// The speed found when the popup was shown. It need not be 1, so hiding puts this value back
    /// instead of a fixed one.
    /// </summary>
    private float orgTimeScale;

    /// <summary>Completes when the gain has flown to its counter, and is cancelled when the popup closes first.</summary>
    public async Task Init(AcquiredCurrencyLog log, bool showVfx, float overlayAlpha)
    {
        Util.SetTerm(gameObjects["title"], $"Goods/#{log.currency}Title");
        Util.SetTexture(gameObjects["icon"], GameConfig.I.CurrencyIcons[log.currency]);
        Util.SetText(gameObjects["desc"], GoodsTexts.NameAndAmount($"Goods/#{log.currency}", log.after - log.before));
        // An alpha of 0 leaves the overlay in the colour the popup was built with.
        if (overlayAlpha > 0)
        {
            Util.SetImageColor(Overlay, Color.Black.WithAlpha(overlayAlpha));
        }

        if (showVfx)
        {
            // The layout is brought up to date first, since the texts just set can move the icon
            // from which the flight starts.
            Util.RefreshContentFitter(this);
            var origin = gameObjects["icon"].Transform.Position;
            var flight = VfxSpawner.I.SpawnCurrencyCollectVfx(
                log.currency, log.before, log.after, AmountPerIcon, origin, MaxIcons);
            // The token ends only this wait. The flight itself is not given it.
            await flight.WaitAsync(AwaitCanceller.Token);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        audioIntro.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
    }

    /// <summary>
    /// The right side is read before either assignment, so the old speed is saved before the 0 goes
    /// in.
    /// </summary>
    protected override void OnShown() => (orgTimeScale, GameTime.Scale) = (GameTime.Scale, 0);

    protected override void OnHidden() => GameTime.Scale = orgTimeScale;

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupCurrencyAcquired
        {
            CloseByOverlayClick = true,
            GuardsAgainstStrayPresses = true,
            audioIntro = ResultWidgets.Jingle("Goods"),
        };
        return Popup(popup,
                Glow(Palette.Of(EElement.P).WithAlpha(0.35f), 1200),
                Confetti(),
                Content(
                    Prize(Icon(200).AsPart("icon"), 280).At(Align.Center, y: 32),
                    ResultWidgets.Banner(Ribbon(Headline().AsPart("title"), height: 88)).At(Align.Center, y: 216),
                    Headline().Tinted(Palette.Highlight).AsPart("desc").At(Align.Center, y: -136),
                    PrimaryButton("UI/#확인").Size(240, 64).Named("Close").As<PopupCloseButton>().At(Align.Center, y: -232))
                .As<PopIn>())
            .With(popup.audioIntro);
    }
}
