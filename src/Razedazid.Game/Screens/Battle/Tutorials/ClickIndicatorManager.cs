namespace Razedazid.Game.Screens.Battle;

/// <summary>Places the tutorials' pointing hands and takes them away again.</summary>
public sealed class ClickIndicatorManager : Component
{
    public Template ClickIndicatorPrefab = new(Indicator);

    private readonly List<SceneObject> clickIndicators = [];

    public static ClickIndicatorManager I => Singleton<ClickIndicatorManager>.Instance;

    /// <param name="hint">A few words to show above the control.</param>
    /// <param name="side">The side from which the hand points, one with room, so that it covers none of the control's text.</param>
    public SceneObject ShowIndicatorAt(SceneObject focus, string? hint = null, Align side = Align.Bottom)
    {
        var indicator = ClickIndicatorPrefab.Instantiate(focus);
        indicator.With(PointerHand(TurnFrom(side)).On(side));
        if (hint is not null)
        {
            indicator.With(SpeechBubble(Body(hint).Tinted(Palette.Ink)).ClickThrough().Anchored(Vector2.UnitY, Vector2.Zero, y: 40));
        }

        clickIndicators.Add(indicator);
        return indicator;
    }

    public bool HasAnyIndicator() => clickIndicators.Count > 0;

    /// <summary>Removes the pointers of every tutorial.</summary>
    public void Clear()
    {
        clickIndicators.ForEach(indicator => indicator.Destroy());
        clickIndicators.Clear();
    }

    protected override void OnCreated() => Singleton<ClickIndicatorManager>.Set(this);

    private static SceneObject Indicator() =>
        Box(FocusRing().Fill(-2).Pulsing(0.05f)).Named("ClickIndicator").Fill().As<OverSiblings>();

    /// <summary>
    /// The hand is drawn pointing up and a little to the left. From the side it points straight across, so that it stays
    /// level with the control.
    /// </summary>
    private static float TurnFrom(Align side) => side switch
    {
        Align.Top => 180,
        Align.Left => -110,
        Align.Right => 70,
        _ => 0,
    };
}
