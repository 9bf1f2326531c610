/*
 * Draws the card of one production from the run's player data and opens its item popup on a click.
 * Template builds the parts and stores them in the fields; the element must be set before Init, or
 * before the start, which does the first Reload if Init was not called. Reload settles what hangs
 * on the lock and on proficiency, while Tick compares level and speed with the last ones shown and
 * rewrites only what changed. The gauge rests full, except just after a purchase, when Tick feeds
 * it.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The card of one element's production: its level and what it yields each second.</summary>
public sealed class ProductionButton : PellgroveBehaviour
{
    private const float PurchaseFillSeconds = 3.5f;
    /// <summary>
    /// The gauge's clampMax cuts this down to one full bar, so it only has to exceed the points
    /// that a bar takes.
    /// </summary>
    private const float FullGauge = 99999;

    public SceneObject goBg = null!;
    public SceneObject goBgLocked = null!;
    public SceneObject goName = null!;
    public SceneObject goLevel = null!;
    public SceneObject goSpeed = null!;
    public ElementGauge goGauge = null!;
    public SceneObject? goProfUp;
    public bool bHideLevel;

    public EElement element;
    public int level;

    /// <summary>The unscaled time of the last purchase, from which the gauge fills up at the production's speed.</summary>
    public float lastClickedTime = float.NegativeInfinity;

    private bool initialized;
    private int shownLevel = -1;
    private float shownSpeed = float.NaN;

    public bool Locked { get; private set; }

    public static SceneObject Template()
    {
        var card = new ProductionButton();
        return Box(120, 144,
                CardLook.LockedPlate(),
                Box(Art("ui/glow").Tinted(Color.White.WithAlpha(0.3f)).Fill(4)).Framed(Frames.Card).Fill().Into(out card.goBg),
                CardLook.LockedCover(28).Into(out card.goBgLocked),
                Figure(size: TextSize.Smallest).Height(22).Across(Align.Top, -6, 5).Into(out card.goName)
                    .Set<Label>(name => name.MinFontSize = 12), // The proficiency screen narrows the card, then enlarges it.
                ElementGauge.Template(width: 84, iconSize: 44).At(Align.Top, y: -28).Into(out card.goGauge),
                Figure(size: TextSize.Smallest).Tinted(Palette.Highlight).At(Align.Bottom, y: 8).Into(out card.goSpeed),
                Figure(size: TextSize.Caption).At(Align.Bottom, y: 27).Into(out card.goLevel),
                CardLook.ProficiencyPointMark(32).Into(out card.goProfUp))
            .Named(nameof(ProductionButton)).As(card).OnClick<ProductionButton>(c => c.OnClick()).KeepingItsColors();
    }

    public void Init()
    {
        Reload();
        initialized = true;
    }

    public void Reload()
    {
        var player = PlayerDataManager.I;
        // Both fields must be set before the gauge is fed: it ignores points while its element is
        // None, and without clampMax it would show only the remainder past the last full bar.
        goGauge.clampMax = true;
        goGauge.element = element;
        goGauge.val = FullGauge;
        goGauge.ShowValue(false);

        Util.SetTerm(goName, Descriptions.NameOfProduction(element));
        level = player.GetProductionLevel(element);
        Locked = !player.IsProductionUnlocked(element);
        goBg.SetActive(!Locked);
        goBgLocked.SetActive(Locked);
        goName.SetActive(!Locked);
        goLevel.SetActive(!Locked && !bHideLevel);
        Util.SetTextColor(goSpeed, Locked ? CardLook.LockedFigure : Palette.Highlight);
        Util.SetImageColor(goBg, Color.Lerp(Palette.Of(element), Palette.Raised, 0.5f));
        // Must follow the assignment of Locked, which decides the speed text that Tick writes.
        Refresh();

        goProfUp?.SetActive(!Locked && player.GetProfAbilityPoints(new GameItemId(element)) > 0);
        if (Locked)
        {
            Util.SetImageColor(goBgLocked, CardLook.LockedBackground);
            SceneObject.GetInChildren<PellgroveGauge>(includeInactive: true)?.gaugeImage.Color = CardLook.LockedPicture;
        }
    }

    /// <summary>
    /// Forgets the shown values so that Tick writes both texts even if neither number has moved;
    /// NaN is unequal to every speed.
    /// </summary>
    public void Refresh()
    {
        (shownLevel, shownSpeed) = (-1, float.NaN);
        Tick();
    }

    public void OnClick() => PopupItemInfo.Open(new GameItemId(element), level, syncInventory: true).Forget();

    protected override void OnStarted()
    {
        if (!initialized)
        {
            Reload();
        }

        // Held until the card is destroyed, so a hidden card is reloaded as well.
        PlayerDataManager.I.OnChangedProficiency += Reload;
    }

    protected override void Tick()
    {
        var runLevel = PlayerDataManager.I.GetProductionLevel(element);
        if (runLevel != shownLevel)
        {
            shownLevel = level = runLevel;
            Util.SetText(goLevel, "Lv." + runLevel);
        }

        var speed = BridgeSystem.I.GetProduction(element);
        if (speed != shownSpeed)
        {
            shownSpeed = speed;
            Util.SetText(goSpeed, Locked ? "0.000" : FormattableString.Invariant($"{speed:F3} / s"));
        }

        var sincePurchase = (float)GameTime.UnscaledNow - lastClickedTime;
        // Before any purchase the difference is infinite and the gauge is left alone. At 2 points
        // a second a bar takes 3 points, so with nothing spent yet it fills in 1.5 seconds, and
        // clampMax then holds it full.
        if (sincePurchase < PurchaseFillSeconds)
        {
            goGauge.val = sincePurchase * speed;
        }
    }

    protected override void OnDestroyed()
    {
        Singleton<PlayerDataManager>.OrNull?.OnChangedProficiency -= Reload;
        base.OnDestroyed();
    }
}
