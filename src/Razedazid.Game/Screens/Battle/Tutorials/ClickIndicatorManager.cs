namespace Razedazid.Game.Screens.Battle;

/// <summary>Places the tutorials' pointing hands and takes them away again.</summary>
public sealed class ClickIndicatorManager : Component
{
    public Template ClickIndicatorPrefab = new(Indicator);

    private readonly List<SceneObject> clickIndicators = [];

    public static ClickIndicatorManager I => Singleton<ClickIndicatorManager>.Instance;

    public SceneObject ShowIndicatorAt(SceneObject focus)
    {
        var indicator = ClickIndicatorPrefab.Instantiate(focus);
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
