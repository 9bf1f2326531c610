using System.Globalization;

namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// One element's pool. The bar has a section for each point produced in a second, and starts again whenever it is full.
/// </summary>
public sealed partial class ElementGauge : PellgroveBehaviour
{
    private const int MaxSections = 5;

    public EElement element;
    public readonly Dictionary<EElement, SceneObject> Tooltips = [];

    /// <summary>The bar stays full instead of starting again.</summary>
    public bool clampMax;

    public int sections = 1;

    /// <summary>The production that the rate text shows.</summary>
    public float speed;

    private EntityManager entityManager = null!;
    private int? shownPoints;
    private bool isInItemInfo;

    /// <summary>The points in the pool.</summary>
    [NotCloned]
    public float val
    {
        set
        {
            if (element != EElement.None)
            {
                ShowFill(value);
                ShowPoints((int)value);
            }
        }
    }

    private PellgroveGauge Bar => field ??= SceneObject.GetInChildren<PellgroveGauge>(includeInactive: true)!;

    // Rounded as it is shown, so that a production that creeps up does not rewrite the text in every step.
    private float Rate => MathF.Round(BridgeSystem.I.GetProduction(element), 3);

    public void SetSections(int newSections)
    {
        newSections = Math.Clamp(newSections, 1, MaxSections);
        if (newSections != sections)
        {
            sections = newSections;
            Util.SetTexture(gameObjects["overlay"], GameConfig.I.GaugeIcons[sections]);
        }
    }

    public void ShowValue(bool show) => gameObjects["valuePanel"].SetActive(show);

    protected override void OnCreated()
    {
        entityManager = BattleWorld.I.Entities;
        sections = 1;
    }

    protected override void OnStarted()
    {
        isInItemInfo = SceneObject.GetInParent<PopupItemInfo>() is not null;
        if (element == EElement.None)
        {
            return;
        }

        Util.SetTexture(gameObjects["icon"], GameConfig.I.ElementIcons[element]);
        if (PlayerDataManager.I.IsProductionUnlocked(element))
        {
            Util.SetImageColor(gameObjects["gauge"], GameConfig.I.ElementGaugeColors[element]);
        }
        else
        {
            Util.SetImageColor(gameObjects["icon"], new Color(0.7f, 0.7f, 0.7f, 0.7f));
            Util.SetImageColor(gameObjects["gauge"], new Color(0.4f, 0.4f, 0.4f, 0.4f));
        }

        // The combat screen may have fed it already, as it showed the element's column.
        ShowRate();
        ShowPoints(shownPoints ?? 0);
    }

    protected override void Tick()
    {
        gameObjects.GetValueOrDefault("speed")?.SetActive(BridgeSystem.I.GameState != EGameState.Lobby && !isInItemInfo);
        if (Rate != speed)
        {
            ShowRate();
        }
    }

    private void ShowFill(float points)
    {
        // A gauge may be fed before it is first shown.
        var production = (entityManager ??= BattleWorld.I.Entities).Singleton<GlobalStatECS>().Production(element);
        var pointsPerBar = RazedazidUtil.ToFloorInt(MathF.Floor(production) + 1);
        SetSections(pointsPerBar);

        // Counting what was spent keeps the bar from jumping at every deployment.
        var bars = (BridgeSystem.I.ElementSpent[element] + points) / pointsPerBar;
        bars = clampMax ? Math.Min(bars, 1) : bars;
        Bar.Max = 1;
        Bar.gaugeFill = bars > 0 && bars % 1 == 0 ? 1 : bars % 1;
    }

    private void ShowPoints(int points)
    {
        if (points != shownPoints)
        {
            shownPoints = points;
            Bar.text = points.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowRate()
    {
        speed = Rate;
        Util.SetText(gameObjects.GetValueOrDefault("speed"), string.Create(CultureInfo.InvariantCulture, $"{speed:F3}/s"));
    }
}
