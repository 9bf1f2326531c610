namespace Razedazid.Game.Screens.Battle;

/// <summary>One offer of the relic choice. A click on the card takes it, unless it is on a buff's name.</summary>
public sealed class RelicRewardItem : PellgroveBehaviour
{
    public const float Width = 312;
    public const float Height = 408;

    private const float EntranceDelay = 0.5f;

    // Most of the way through its fade-in: what the player has not been shown is not theirs to take.
    private const float SeenAlpha = 0.9f;

    public ERelicId relicId;

    private Quaternion orgRot = Quaternion.Identity;
    private Quaternion beginRot = Quaternion.Identity;

    // A press that began on a card not yet seen takes nothing, however long it is held.
    private bool pressBeganSeen;

    public static SceneObject Template(Color color) =>
        Column(
                Box(248, 112, Glow(color.WithAlpha(0.7f), 220), RelicButton.Template(108).ClickThrough().AsPart("relicButton")),
                Title().Tinted(Palette.Gold).OneLine().Height(36).AsPart("title"),
                Well().Padded(12, 8).Height(152).ClickThrough().With(Body().FontSize(20).Tall().AsPart("desc").WithBuffLinks()),
                Row(ButtonText("Result/Take")).Framed(Frames.ButtonOf(ButtonKind.Primary)).Padded(new Insets(16, 3, 16, 9))
                    .Named("Take").Size(184, 52).ClickThrough())
            .Named("Offer").Framed(Frames.Dialog).Padded(new Insets(20, 16, 20, 16)).Size(Width, Height).Faded()
            .OnClick<RelicRewardItem>(offer => offer.OnClick())
            .Set<PellgroveButtonExtension>(press => press.modifyColors = false)
            .As<RelicRewardItem>();

    public void Reload()
    {
        var level = PlayerDataManager.I.GetRelicLevel(relicId) + 1;
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.relicLevel) = (relicId, level);
        Util.SetTerm(gameObjects["title"], Descriptions.Name(GameConfig.I.RelicTerms[relicId]));
        Util.SetText(gameObjects["desc"], Descriptions.OfRelic(relicId, level));

        // An entrance that is still under way would leave the card askew.
        Transform.KillTweens(complete: true);
        orgRot = Transform.LocalRotation;
        Transform.Rotate(new Vector3(0, 90, 0));
        beginRot = Transform.LocalRotation;
        DoAnim(doScale: true, doRotation: true);
    }

    public void DoAnim(bool doScale, bool doRotation)
    {
        if (doScale)
        {
            Transform.LocalScale = new Vector3(0.9f);
            Transform.TweenScale(1, 0.8f).Eased(Ease.OutBack).Delayed(EntranceDelay).Unscaled();
        }

        if (doRotation)
        {
            Transform.LocalRotation = beginRot;
            Tween.Value(0, 1, 1.5f, t => Transform.LocalRotation = Quaternion.Slerp(beginRot, orgRot, t))
                .For(Transform).Delayed(EntranceDelay).Unscaled();
        }

        if (Get<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            group.TweenFade(1, 0.5f).Delayed(EntranceDelay).Unscaled();
        }
    }

    /// <summary>The card has come in far enough to be read, and takes a press.</summary>
    public bool IsSeen => Get<CanvasGroup>() is not { Alpha: < SeenAlpha };

    public void OnClick()
    {
        if (!IsSeen || !pressBeganSeen)
        {
            return;
        }

        using (PellgroveInteractionManager.I.Blocking())
        {
            PlayerDataManager.I.AddRelic(relicId);
            PlayerDataManager.I.UpdateRelicPoolByCurrentRelics();
            SceneObject.GetInParent<PellgrovePopup>()?.Close();
        }

        RelicBar.I.AcquireRelicVfx(gameObjects["relicButton"]);
    }

    protected override void OnStarted()
    {
        var description = gameObjects["desc"].GetOrAdd<PointerEvents>();
        description.OnClick.Add(OnClickDescription);
        description.OnDown.Add(NotePress);
        SceneObject.GetOrAdd<PointerEvents>().OnDown.Add(NotePress);
        Localizer.LanguageChanged += Reload;
        Reload();
    }

    // Off until then, so that a press on the card neither shows nor sounds as one.
    protected override void Tick()
    {
        var button = Require<Button>();
        if (button.Interactable != IsSeen)
        {
            button.Interactable = IsSeen;
        }
    }

    protected override void OnDestroyed()
    {
        Localizer.LanguageChanged -= Reload;
        base.OnDestroyed();
    }

    private void NotePress(PointerEvent pointer) => pressBeganSeen = IsSeen;

    private void OnClickDescription(PointerEvent pointer)
    {
        if (texts["desc"].LinkAt(pointer.Position) is null)
        {
            OnClick();
        }
    }
}
