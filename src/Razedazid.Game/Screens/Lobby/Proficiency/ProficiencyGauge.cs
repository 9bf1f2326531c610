/*
 * Shows an item's proficiency level and a bar of points against the number needed for the next
 * level. Init sets the item and calls Refresh, which reads the current values and passes the
 * points to SetPointForDisplay for drawing. From OnStarted to OnDestroyed the gauge also refreshes
 * itself on proficiency changes. An owner can hold the bar at another value through
 * forcePointAtStart, which Refresh respects until it is set back to LivePoints.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>An item's proficiency level and its points towards the next. It glows when that level can be bought.</summary>
public sealed class ProficiencyGauge : Component
{
    /// <summary>
    /// Negative, so that a forced value of 0 still counts as a value to show.
    /// </summary>
    public const int LivePoints = -1;

    private const float FlareSeconds = 0.3f;

    public PellgroveGauge compGauge = new();
    public SceneObject goLevel = null!;
    public SceneObject bgNormal = null!;
    public SceneObject bgFull = null!;
    public SceneObject goGlow = null!;
    public Picture gaugeSpriteNormal = Picture.At("ui/proficiency-fill");
    public Picture gaugeSpriteFull = Picture.At("ui/proficiency-fill-full");
    public GameItemId itemId;

    /// <summary>When 0 or more, it is shown in place of the item's points.</summary>
    public int forcePointAtStart = LivePoints;

    /// <summary>Has no effect: the fill jumps to its value.</summary>
    public float speed;

    /// <summary>A gauge with the level to its left; a narrow one carries the level above it.</summary>
    public static SceneObject Template(float width)
    {
        var gauge = new ProficiencyGauge();
        // A width of 108 gives a bar 30 high with the level above it; from 200 on, the bar is 36
        // high and the level stands at its left.
        var isNarrow = width < 200;
        var level = Figure(size: isNarrow ? TextSize.Body : TextSize.Title).Into(out gauge.goLevel);
        var bar = Box(width, isNarrow ? 30 : 36,
                FocusRing().Fill(-1).Faded().Hidden().Into(out gauge.goGlow),
                Box().Framed(Frames.GaugeTrack, 1.25f).Fill().Into(out gauge.bgNormal),
                Box().Framed(Frames.GaugeTrack, 1.25f).Tinted(Palette.Gold).Fill().Hidden().Into(out gauge.bgFull),
                GaugeFill(Color.White).Into(out gauge.compGauge.gaugeImage),
                Figure(size: 24).Fill(new Insets(4, 0)).Into(out gauge.compGauge.valueText))
            .Named("Bar").With(gauge.compGauge);
        return (isNarrow ? Column(level, bar).Spaced(0) : Row(level, bar).Spaced(12))
            .Named(nameof(ProficiencyGauge)).ClickThrough().As(gauge);
    }

    public void Init(GameItemId itemId)
    {
        this.itemId = itemId;
        Refresh();
    }

    /// <summary>
    /// Sets the bar's maximum as well, which SetPointForDisplay leaves as it was. Call it after
    /// changing forcePointAtStart, since the field alone redraws nothing.
    /// </summary>
    public void Refresh()
    {
        Util.SetText(goLevel, $"<sprite name=proficiency> {itemId.ProficiencyLevel()}");
        compGauge.Max = itemId.ProfRequiredPointForNextLevel();
        SetPointForDisplay(forcePointAtStart < 0 ? itemId.ProfDisplayPoint() : forcePointAtStart);
    }

    /// <summary>
    /// Draws the given points without storing them, so the next Refresh replaces them.
    /// </summary>
    public void SetPointForDisplay(int points)
    {
        var needed = itemId.ProfRequiredPointForNextLevel();
        // Reaching the number is enough. With 10 needed, 9 leaves the normal track, while 10 and
        // 12 switch to the full one, the latter reading 12 / 10.
        var isFull = points >= needed;
        compGauge.gaugeFill = points;
        compGauge.text = isFull
            ? $"<color=#fbff85>{points} <size=70%>/ {needed}</color></size>"
            : $"{points} <size=70%><color=#c6bfb4>/ {needed}</color></size>";
        bgNormal.SetActive(!isFull);
        bgFull.SetActive(isFull);
        Util.SetSprite(compGauge.gaugeImage, isFull ? gaugeSpriteFull : gaugeSpriteNormal);
        // Points alone do not light the glow; the item must also have the stones for the level-up.
        goGlow.SetActive(isFull && itemId.HasEnoughStoneForLevelUp());
    }

    public async Task DoLevelUpAnim()
    {
        // Works on a copy, so the real glow keeps its size, opacity and visibility. The copy must
        // be switched on because the glow may be hidden, and index 0 puts it behind its siblings.
        var flare = goGlow.Clone(goGlow.Parent);
        flare.SiblingIndex = 0;
        flare.SetActive(true);
        flare.Transform.TweenScale(new Vector3(1.2f, 2.5f, 0), FlareSeconds).Eased(Ease.Linear).Unscaled();
        flare.Require<CanvasGroup>().TweenFade(0, FlareSeconds).Eased(Ease.Linear).Unscaled();
        await Wait.UnscaledSeconds(1);
        // The wait outlasts the 0.3 second tweens, and the gauge may be destroyed meanwhile and
        // take the flare with it, hence the check.
        flare.OrNull()?.Destroy();
    }

    protected override void OnStarted()
    {
        Refresh();
        PlayerDataManager.I.OnChangedProficiency += Refresh;
    }

    protected override void OnDestroyed() => Singleton<PlayerDataManager>.OrNull?.OnChangedProficiency -= Refresh;
}
