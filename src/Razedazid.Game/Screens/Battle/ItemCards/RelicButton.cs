/*
 * Shows a relic's grade, picture and level, or a dark silhouette while it is locked, and opens the
 * item popup on a click. Template only builds the parts; the first drawing comes from Init, called
 * by the owner or else by OnStarted. Reload redraws the card from its fields and the player data,
 * and while the card is shown it also runs whenever items or proficiency change.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The card of a relic. Set its fields right after making it; it draws itself when it starts.</summary>
public sealed class RelicButton : PellgroveBehaviour
{
    private const float BarGradeScale = 0.7f;

    public SceneObject goBg = null!;
    public SceneObject goBgLocked = null!;
    public SceneObject? goProfUp;

    public ERelicId relicId;
    public int relicLevel;

    /// <summary>The level is read from the current run instead of being set by the owner.</summary>
    public bool SyncInventory;

    public bool bBarButton;
    public bool bHideLevel;

    private bool initialized;

    public Button button => Require<Button>();

    public bool Locked { get; private set; }

    public static SceneObject Template(float size = 104)
    {
        var card = new RelicButton();
        var isSmall = size < 72;
        var cornerScale = isSmall ? 0.6f : 1;
        var level = Figure(size: isSmall ? TextSize.Caption : TextSize.Body).AsPart("level");
        return Box(size, size,
                CardLook.LockedPlate(cornerScale),
                Box(Art("ui/glow").Tinted(Color.White.WithAlpha(0.4f)).Fill(4))
                    .Framed(Frames.Card, cornerScale).Fill().Into(out card.goBg),
                Icon(size).AsPart("image").Fill(new Insets(size * 0.1f, size * 0.08f, size * 0.1f, size * 0.14f)),
                CardLook.LockedCover(size * 0.28f).Into(out card.goBgLocked),
                Box().Size(Math.Max(size * 0.3f, 24)).AsPart("grade").On(Align.TopLeft, size * 0.12f, -size * 0.12f),
                isSmall ? level.Scaled(0.9f).On(Align.Bottom, y: 7) : level.At(Align.Bottom, y: 4),
                CardLook.ProficiencyPointMark(isSmall ? 20 : 32).Into(out card.goProfUp))
            .Named(nameof(RelicButton)).As(card).OnClick<RelicButton>(c => c.OnClick()).KeepingItsColors();
    }

    public void Init(bool bHideLevel)
    {
        this.bHideLevel = bHideLevel;
        Reload();
        initialized = true;
    }

    public void Reload()
    {
        // Without a relic there is nothing to look up, and the card keeps the look its template
        // gave it.
        if (relicId == ERelicId.None)
        {
            return;
        }

        var (player, config) = (PlayerDataManager.I, GameConfig.I);
        ShowGrade(config.RelicSpecs[relicId].Grade);

        Locked = !player.IsRelicUnlocked(relicId);
        goBg.SetActive(!Locked);
        goBgLocked.SetActive(Locked);
        Util.SetImageColor(goBgLocked, CardLook.LockedBackground);
        // The white icon under a see-through black tint gives the silhouette; the coloured icon
        // needs a white tint to keep its own colours.
        rawImages["image"].Picture = (Locked ? config.RelicWhiteIcons : config.RelicIcons)[relicId];
        rawImages["image"].Color = Locked ? CardLook.LockedPicture : Color.White;

        // Otherwise the level stays as the owner set it, and the proficiency mark below stays
        // hidden.
        if (SyncInventory)
        {
            relicLevel = player.GetRelicLevel(relicId);
        }

        gameObjects["level"].SetActive(!Locked && !bHideLevel);
        texts["level"].Text = $"<size=18>Lv.</size>{relicLevel}";
        goProfUp?.SetActive(!Locked && SyncInventory && player.GetProfAbilityPoints(new GameItemId(relicId)) > 0);
    }

    /// <summary>
    /// A locked relic, or one at level 0, opens as level 1 without following the inventory; an
    /// unlocked one at level 3 opens as level 3 and follows it.
    /// </summary>
    public void OnClick() =>
        PopupItemInfo.Open(new GameItemId(relicId), Locked ? 1 : Math.Max(1, relicLevel), !Locked && relicLevel != 0).Forget();

    protected override void OnStarted()
    {
        // Init overwrites bHideLevel, so a card that is to hide its level needs its own Init(true)
        // before it starts.
        if (!initialized)
        {
            Init(bHideLevel: false);
        }
    }

    protected override void OnShown()
    {
        if (Singleton<PlayerDataManager>.OrNull is { } player)
        {
            // OnHidden removes both handlers again, so showing the card repeatedly does not stack
            // them up.
            player.OnChangedItems += Reload;
            player.OnChangedProficiency += Reload;
        }
    }

    protected override void OnHidden()
    {
        if (Singleton<PlayerDataManager>.OrNull is { } player)
        {
            player.OnChangedItems -= Reload;
            player.OnChangedProficiency -= Reload;
        }
    }

    private static Color BackgroundOf(EGrade grade) => Color.Hex(grade switch
    {
        EGrade.Elite => "#5b7fc7",
        EGrade.Boss => "#b8527a",
        EGrade.Special => "#4fa88f",
        _ => "#a58457",
    });

    private void ShowGrade(EGrade grade)
    {
        var slot = gameObjects["grade"];
        // Reload can run many times on one card, and without this each run would add another
        // badge. A grade that has no icon leaves the slot empty.
        Util.ClearChildren(slot);
        if (GameConfig.I.CardGradeIcons.TryGetValue(grade, out var frame))
        {
            CardLook.GradeBadge(frame).Under(slot);
        }

        // The only place where bBarButton is read, so a change to it shows at the next Reload.
        slot.Transform.LocalScale = new Vector3(bBarButton ? BarGradeScale : 1);
        Util.SetImageColor(goBg, BackgroundOf(grade));
    }
}
