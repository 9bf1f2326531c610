/*
 * Shows one spoken line in a bubble and, if a control is given, opens a hole in the overlay over
 * it. The static template builds the popup and fills the component's references. The public fields
 * have to be set before the start, because OnStarted reads them once to take over the overlay,
 * play the sound, open the hole, shift the bubble and begin typing. From then on clicks drive it:
 * on the overlay, on the hole or on the skip button.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>A line of scripted dialogue, typed out, that can light up the control it speaks of.</summary>
public sealed class PopupVillainTalk : PellgrovePopup
{
    public const string Address = "SmallPopup-VillainTalk";

    private static readonly Vector2 HoleMargin = new(10);

    /// <summary>
    /// Filled by the template with the box that the overlay's Cutout also holds, so the hole has to
    /// be created under this one.
    /// </summary>
    public Transform? holePanelT;
    public Template holePrefab = new(() => FocusRing().CatchingClicks().As<Button>().As<OverlayHole>());

    /// <summary>The control to light up, if any.</summary>
    public Transform? focusT;

    public SceneObject text = null!;
    public string term = "";
    public bool playSound;
    public AudioSource audioSource = null!;
    public SceneObject? CloseButton;
    public bool closeByHoleClick;

    /// <summary>A click on the hole also presses the control under it.</summary>
    public bool transferHoleClick;

    public bool cannotClose;
    public Vector2 offset;

    /// <summary>The tutorial that this line belongs to: the flag that skipping sets.</summary>
    public string groupKey = "";

    public SceneObject skipButton = null!;

    public void OnClickOverlay()
    {
        // The first click on a line still being typed only completes the text; it takes another to
        // close. cannotClose holds back the closing alone, not the completing.
        if (text.Require<Typewriter>() is { IsTyping: true } typewriter)
        {
            typewriter.Skip();
        }
        else if (CloseByOverlayClick && !cannotClose)
        {
            Close();
        }
    }

    public void OnClickSkip()
    {
        // With an empty key no flag is set, but the pointer and the popup still go away.
        if (groupKey.Length > 0)
        {
            PlayerDataManager.I.SetTutorialWatched(groupKey);
        }

        ClickIndicatorManager.I.Clear();
        Close();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        TakeOverOverlay();
        // The key becomes part of the term, so each tutorial can word its own button. An empty key
        // gives "Villain/#튜토리얼넘기기", the term that the template starts with.
        Util.SetTerm(skipButton.GetInChildren<Label>(), $"Villain/#{groupKey}튜토리얼넘기기");
        if (playSound)
        {
            audioSource.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
            audioSource.Play();
        }

        if (holePanelT.IsAlive() && focusT.IsAlive())
        {
            OpenHole(holePanelT.SceneObject, focusT.SceneObject);
        }

        Container!.Rect.AnchoredPosition += offset;

        // The typewriter lays the whole line out at once, so the bubble has its final size from the start.
        text.Require<Typewriter>().Type(Util.loc(term) ?? "");
        Util.RefreshContentFitter(this);
    }

    private void TakeOverOverlay()
    {
        Overlay = SceneObject.Find("Overlay");
        if (Overlay?.Get<Button>() is { } button)
        {
            // Earlier handlers are dropped so that a click runs OnClickOverlay alone; one that
            // closed the popup directly would bypass the typing and cannotClose checks.
            button.OnClick.Clear();
            button.Interactable = true;
            button.OnClick.Add(OnClickOverlay);
        }
    }

    private void OpenHole(SceneObject panel, SceneObject focus)
    {
        var hole = holePrefab.Instantiate(panel);
        // A focus without a Button still gets its hole, but no handler, so transferHoleClick and
        // closeByHoleClick do nothing there.
        if (focus.Get<Button>() is { } control)
        {
            hole.Get<Button>()?.OnClick.Add(() => OnClickHole(control));
        }

        if (cannotClose)
        {
            (CloseByBack, CloseByOverlayClick) = (false, false);
        }

        Util.CopyRectTransform(focus.Rect, hole.Rect, HoleMargin);
    }

    private void OnClickHole(Button control)
    {
        // The control's handlers run first, while this popup is still open; closing comes after.
        if (transferHoleClick)
        {
            control.OnClick.Invoke();
        }

        if (closeByHoleClick)
        {
            Close();
        }
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        var talk = new PopupVillainTalk { CloseByOverlayClick = true, playSound = true, term = "Villain/#도발" };
        var holes = Box().Named("Holes").Fill().Into(out Transform holePanel);
        talk.holePanelT = holePanel;
        talk.audioSource = new AudioSource { Clip = AudioClip.At("VillainTalk") };

        var line = Paragraph().FontSize(TextSize.Title).Tinted(Palette.Ink).As<Typewriter>().Into(out talk.text);
        var speaker = Box(300, 300, Glow(Palette.Enemy.WithAlpha(0.6f), 380), Icon("portraits/Fire_9", 300).Pulsing(0.03f, 2))
            .With(SpeechBubble(line).Width(560).Anchored(new Vector2(0.8f, 0.85f), pivot: Vector2.Zero));
        return Popup(talk,
                speaker.At(Align.Center, x: -300, y: -110).ClickThrough(),
                NeutralButton("Villain/#튜토리얼넘기기").Width(240).Named("Skip").At(Align.Center, x: 220, y: -32)
                    .OnClick<PopupVillainTalk>(p => p.OnClickSkip()).Into(out talk.skipButton))
            .With(talk.audioSource)
            .Do(popup => popup.Find("Overlay")!.With(new Cutout { Holes = holes }).With(holes));
    }
}
