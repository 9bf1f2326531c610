namespace Razedazid.Game.Screens.Battle;

/// <summary>Places the tutorials' pointing hands and takes them away again.</summary>
public sealed class ClickIndicatorManager : Component
{
    public Template ClickIndicatorPrefab = new(Indicator);

    private readonly List<SceneObject> clickIndicators = [];

    public static ClickIndicatorManager I => Singleton<ClickIndicatorManager>.Instance;

    /// <param name="hint">A few words to show above the control.</param>
    public SceneObject ShowIndicatorAt(SceneObject focus, string? hint = null)
    {
        var indicator = ClickIndicatorPrefab.Instantiate(focus);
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
        Box(FocusRing().Fill(-2).Pulsing(0.05f), PointerHand().On(Align.Center, 12, 4))
            .Named("ClickIndicator").Fill().As<OverSiblings>();
}
