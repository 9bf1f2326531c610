namespace Razedazid.Game.Screens.Battle;

/// <summary>The emblem of a won battle. The battle is paused meanwhile, so everything here runs in unscaled time.</summary>
public sealed class VictoryMark : Component
{
    private const float LongestStay = 2.5f;

    // Larger than any screen. The veil keeps the tap that hurries the emblem from the units and controls behind it.
    private const float VeilSize = 4000;
    private const float VeilAlpha = 0.45f;
    private const float FadeSeconds = 0.7f;

    public RawImage tag = null!;
    public RawImage light = null!;
    public Transform centerDiamond = null!;
    public Transform leftDiamond = null!;
    public Transform rightDiamond = null!;
    public Transform leftWing = null!;
    public Transform rightWing = null!;
    public Label text = null!;
    public AudioSource? audioSource;

    /// <summary>Dims the field from the emblem's unfolding until a popup takes over.</summary>
    public Image veil = null!;

    /// <summary>Everything that scales and fades: the veil does neither.</summary>
    public Transform emblem = null!;

    private bool veilAwaitsPopup;

    private CanvasGroup Group => emblem.SceneObject.Require<CanvasGroup>();

    private Transform[] Wings => [leftWing, rightWing];

    /// <summary>Keep it active: it hides itself when it starts, which must not be in the middle of its play.</summary>
    public static SceneObject Template()
    {
        var mark = new VictoryMark();
        return Box(720, 360,
                Solid(Palette.Dimmer.WithAlpha(VeilAlpha)).Size(VeilSize).CatchingClicks().Into(out mark.veil),
                Emblem(mark).Fill().Faded(0).Into(out mark.emblem))
            .Named(nameof(VictoryMark)).As(mark);

        static SceneObject Wing() => Icon("ui/victory-wing", 0).Size(300, 210).Anchored(new Vector2(0.5f), new Vector2(0, 0.25f));

        static SceneObject Emblem(VictoryMark mark) => Box(
                Rays(Palette.Gold.WithAlpha(0.7f), 640),
                Icon("ui/victory-light", 560).Into(out mark.light),
                Box(0, 0, Wing().Into(out mark.leftWing)).At(Align.Center, -40, 20)
                    .Do(mirror => mirror.Transform.LocalScale = new Vector3(-1, 1, 1)),
                Box(0, 0, Wing().Into(out mark.rightWing)).At(Align.Center, 40, 20),
                Icon("ui/victory-gem", 84).At(Align.Center, -84, 66).Rotated(28).Into(out mark.leftDiamond),
                Icon("ui/victory-gem", 84).At(Align.Center, 84, 66).Rotated(-28).Into(out mark.rightDiamond),
                Icon("ui/victory-crest", 176).At(Align.Center, y: 92).Into(out mark.centerDiamond),
                Icon("ui/victory-banner", 0).Size(560, 140).At(Align.Center, y: -34).Into(out mark.tag),
                Figure("UI/#승리마크", 56).At(Align.Center, y: -20).Into(out mark.text))
            .Named("Emblem");
    }

    /// <summary>
    /// Completes when the emblem has faded. A tap shortens its stay. The veil stays, as dark as a popup's, until the
    /// popup that follows the emblem is on the screen: the field is never seen bare between the two.
    /// </summary>
    public async Task Play()
    {
        Rewind();
        await Wait.UnscaledSeconds(0.3f);
        await Unfold();
        await Wait.Until(static () => Pointer.WasPressed, LongestStay);

        emblem.TweenScale(1.5f, FadeSeconds).Eased(Ease.InExpo).Unscaled();
        Group.TweenFade(0, FadeSeconds).Eased(Ease.InExpo).Unscaled();
        veil.TweenColor(Palette.Dimmer, FadeSeconds).Eased(Ease.Linear).Unscaled();
        veilAwaitsPopup = true;
        await Wait.UnscaledSeconds(0.65f);
    }

    /// <summary>Has no effect: <see cref="Play"/> rewinds the emblem itself.</summary>
    public void Reset()
    {
    }

    protected override void OnStarted() => SceneObject.SetActive(false);

    protected override void LateTick()
    {
        if (veilAwaitsPopup && PellgrovePopupManager.I.IsAnyPopupDrawn)
        {
            veilAwaitsPopup = false;
            veil.SceneObject.SetActive(false);
        }
    }

    private static void Grow(Transform part, float seconds, Ease ease) => part.TweenScale(1, seconds).Eased(ease).Unscaled();

    private void Rewind()
    {
        emblem.KillTweens(complete: true);
        Group.KillTweens(complete: true);
        veil.KillTweens();
        (veilAwaitsPopup, veil.Color) = (false, Palette.Dimmer.WithAlpha(VeilAlpha));
        veil.SceneObject.SetActive(true);
        emblem.LocalScale = Vector3.One;
        light.KillTweens();
        tag.Color = light.Color = Color.White;
        foreach (var part in (Transform[])[centerDiamond, leftDiamond, rightDiamond, .. Wings])
        {
            part.KillTweens(complete: true);
            part.LocalScale = Vector3.Zero;
        }

        text.Color = Color.White.WithAlpha(0);
        text.Transform.LocalScale = Vector3.One;
    }

    private async Task Unfold()
    {
        SceneObject.SetActive(true);
        Group.Alpha = 1;
        emblem.LocalScale = new Vector3(2, 2, 1);
        Grow(emblem, 0.7f, Ease.OutBack);
        await Wait.UnscaledSeconds(0.1f);

        Grow(centerDiamond, 0.4f, Ease.OutBack);
        await Wait.UnscaledSeconds(0.2f);

        text.TweenFade(1, 0.3f).Eased(Ease.Flash).Unscaled();
        Grow(leftDiamond, 0.5f, Ease.OutBack);
        Grow(rightDiamond, 0.5f, Ease.OutBack);
        Array.ForEach(Wings, wing => Grow(wing, 0.5f, Ease.InQuad));
        light.TweenFade(0, 1).Eased(Ease.Linear).Looped(yoyo: true).Unscaled();
        await Wait.UnscaledSeconds(0.5f);

        foreach (var wing in Wings)
        {
            wing.KillTweens(complete: true);
            wing.TweenScale(0.95f, 0.75f).Eased(Ease.Linear).Looped(yoyo: true).Unscaled();
        }
    }
}
