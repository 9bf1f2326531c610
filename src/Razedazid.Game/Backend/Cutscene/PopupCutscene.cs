/*
 * Plays the cutscene as a stack of full-screen cuts of which one is active, the one at currentCut.
 * Activating a cut starts its CutAnimations, and the state of those tweens decides what a tap
 * does: while one runs, the tap completes them; once they rest, it moves currentCut on, switches
 * the active cut and queues the picture after it. Tick brings up the arrow when a cut finishes by
 * itself. Passing the last cut closes the popup, as the skip button does at once.
 */
namespace Razedazid.Game.Backend;

/// <summary>The story told to a new player. A tap finishes the cut that is playing, or turns to the next.</summary>
public sealed class PopupCutscene : PellgrovePopup
{
    public const string Address = "FullPopup-Cutscene";

    private const int CutCount = 4;
    /// <summary>
    /// Shared by the cover setting of the picture, the start of DrawBack and the preload size. They
    /// have to agree, or the preloaded picture would not have the size that the cut opens with.
    /// </summary>
    private const float OpeningZoom = 1.08f;

    public List<SceneObject> Cuts = [];
    public int currentCut;
    public SceneObject NextButton = null!;
    public AudioSource? pageAudioSource;

    /// <summary>Heard when a tap hurries a cut to its end.</summary>
    public AudioSource? ffAudioSource;

    private bool IsOver => currentCut >= Cuts.Count;

    /// <summary>
    /// Indexes Cuts directly, so it throws once the story is over; both callers test IsOver first.
    /// It builds a new list on each call, so completing the animations cannot disturb the list
    /// being walked.
    /// </summary>
    private List<CutAnimation> PlayingAnimations =>
        Cuts[currentCut].GetAllInChildren<CutAnimation>().FindAll(animation => animation.IsPlaying);

    public void OnClickNext()
    {
        if (IsOver)
        {
            return;
        }

        if (PlayingAnimations is { Count: > 0 } playing)
        {
            playing.ForEach(animation => animation.Complete());
            ffAudioSource?.Play();
            // Shown here at once, so that the arrow does not wait for the next Tick.
            NextButton.SetActive(true);
            return;
        }

        NextButton.SetActive(false);
        pageAudioSource?.Play();
        currentCut++;
        if (IsOver)
        {
            Close();
        }

        // After the last cut currentCut is 4, which matches no index, so this hides the whole
        // stack and the preload below finds no picture to queue.
        RefreshCuts();
        PreloadNextCut();
    }

    public void OnClickSkip() => Close();

    public void RefreshCuts()
    {
        foreach (var (index, cut) in Cuts.Index())
        {
            cut.SetActive(index == currentCut);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentCut = 0;
        pageAudioSource?.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        ffAudioSource?.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        NextButton.SetActive(false);
        PreloadNextCut();
    }

    protected override void Tick()
    {
        base.Tick();
        // IsOver has to be tested first because PlayingAnimations cannot be read past the last
        // cut. The check on the arrow spares the search through the cut's children once it is
        // showing.
        if (!IsOver && !NextButton.ActiveSelf && PlayingAnimations.Count == 0)
        {
            NextButton.SetActive(true);
        }
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        // Cuts 2 to 4 start hidden, so their animations wait until RefreshCuts activates them.
        var popup = new PopupCutscene
        {
            Cuts = [.. Enumerable.Range(1, CutCount).Select(number => number == 1 ? Cut(number) : Cut(number).Hidden())],
            pageAudioSource = new AudioSource { Clip = AudioClip.At("PageTurn") },
            ffAudioSource = new AudioSource { Clip = AudioClip.At("Whoosh"), Volume = 0.4f },
        };
        return Popup(popup,
                Content(
                    Box(popup.Cuts).Named("Cuts").Fill().OnTap<PopupCutscene>(story => story.OnClickNext()),
                    Box(48, 48, Icon("icons/ui/arrow-right", 48).Pulsing(0.2f, seconds: 0.9f)).Named("Next")
                        .At(Align.Bottom, 452, 60).Into(out popup.NextButton),
                    ButtonOf(ButtonKind.Neutral, ButtonText("Cutscene/Skip"), Icon("icons/ui/fast", 28)).Named("Skip")
                        .Size(168, 52).At(Align.TopRight, -16, -16).OnClick<PopupCutscene>(story => story.OnClickSkip())))
            .Dimming(1).With(popup.pageAudioSource).With(popup.ffAudioSource);
    }

    /// <summary>
    /// The longest animations last 2.4 seconds, so an untouched cut counts as playing that long,
    /// well after the 0.5 second fade has ended.
    /// </summary>
    private static SceneObject Cut(int number) =>
        Box(
                Scenery($"scenes/cut-{number}")
                    .Set<CoverScreen>(picture => picture.OpeningZoom = OpeningZoom)
                    .With(new CutAnimation { Seconds = 0.5f, Pose = FadeIn })
                    .With(new CutAnimation { Seconds = 2.4f, Ease = Ease.OutQuad, Pose = DrawBack }),
                HudPanel(
                        Body($"Cutscene/Cut{number}").FontSize(26).Outlined()
                            .With(new CutAnimation { Seconds = 2.4f, Pose = TypeOut }))
                    .Padded(80, 8).Size(1000, 112).At(Align.Bottom, y: 28))
            .Named($"Cut{number}").Fill();

    private static void FadeIn(SceneObject picture, float progress) => picture.Tinted(Color.White.WithAlpha(progress));

    private static void DrawBack(SceneObject picture, float progress) =>
        picture.Transform.LocalScale = new Vector3(float.Lerp(OpeningZoom, 1, progress));

    private static void TypeOut(SceneObject text, float progress)
    {
        var label = text.Require<Label>();
        // The cast rounds down: with 45 characters, half way gives 22. At the end the limit is
        // lifted altogether instead of being set to the count.
        label.VisibleCharacters = progress < 1 ? (int)(progress * label.CharacterCount) : int.MaxValue;
    }

    // Painting a picture that fills the screen takes long enough to be felt at the turn of the page.
    private void PreloadNextCut()
    {
        // The next cut is still inactive, hence includeInactive. On the last cut there is no
        // element at the next index, and nothing is queued.
        if (Cuts.ElementAtOrDefault(currentCut + 1)?.GetInChildren<Image>(includeInactive: true)?.Picture is { } picture)
        {
            Preloader.QueueToCover(picture, CoverScreen.Pixels(OpeningZoom));
        }
    }
}
