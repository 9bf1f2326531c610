/*
 * Shows a unit, relic or production card with its proficiency gauge and keeps both up to date with
 * the player's data. The owner sets itemId first; Init then creates the matching card and draws
 * it, and OnStarted calls Init itself if that has not happened. From then on, currency and
 * proficiency changes lead to Reload. With bPlayAcquiredAnim set, OnStarted also starts the gain
 * animation, which OnDestroyed cancels.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>An item's card over its proficiency gauge. On the stage result it also plays out the points just gained.</summary>
public sealed partial class ProficiencyItem : PellgroveBehaviour
{
    public SceneObject objectPanel = null!;
    public Dictionary<EGameItemType, Template> cardTemplates = [];
    public SceneObject goAcquiredPoints = null!;
    public SceneObject goContribution = null!;
    public SceneObject goDeployed = null!;
    public AudioSource audioBeep = null!;
    public AudioSource audioAcquired = null!;
    public AudioSource audioLevelUp = null!;

    /// <summary>The outline of the text that flies into the gauge.</summary>
    public Color levelTmpMaterial = Color.Hex("#6b3200");

    public float beginScale = 0.5f;

    public GameItemId itemId;
    public bool bPlayAcquiredAnim;

    /// <summary>The points a unit gained in the stage.</summary>
    public int proficiency;

    public float acquiredAnimDuration = 0.1f;

    private bool bHideLevel;
    private bool initialized;
    private SceneObject? productObj;
    private ProficiencyGauge gauge = null!;

    /// <summary>
    /// Null until Init has made the card, and for types that have none.
    /// </summary>
    public SceneObject? goLevel => itemId.type switch
    {
        EGameItemType.Production => productObj?.Get<ProductionButton>()?.goLevel,
        EGameItemType.Unit => productObj?.Get<UnitButton>()?.goLevel,
        EGameItemType.Relic => productObj?.Get<RelicButton>()?.gameObjects["level"],
        _ => null,
    };

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Meant to run once per item, as each call puts another card into objectPanel. The gauge is
    /// found first because Reload draws on it.
    /// </summary>
    public void Init(bool bHideLevel)
    {
        this.bHideLevel = bHideLevel;
        gauge = SceneObject.GetInChildren<ProficiencyGauge>(includeInactive: true)!;
        gauge.Init(itemId);

        productObj = cardTemplates.GetValueOrDefault(itemId.type)?.Instantiate(objectPanel);
        productObj?.Rect.Stretch();
        InitCard();
        Reload();
        initialized = true;
    }

    public void Reload()
    {
        // Without a card there is nothing to update here, and the gauge still follows proficiency
        // changes through its own subscription.
        if (productObj is null)
        {
            return;
        }

        // The card's fields must be set before its Reload, which draws from them. A production
        // card gets its element once, in InitCard.
        if (productObj.Get<RelicButton>() is { } relic)
        {
            (relic.relicId, relic.relicLevel, relic.SyncInventory) = (itemId.relicId, Player.GetRelicLevel(itemId.relicId), true);
            relic.Reload();
        }
        else if (productObj.Get<UnitButton>() is { } unit)
        {
            (unit.unitId, unit.unitLevel, unit.SyncInventory) = (itemId.unitId, Player.GetUnitLevel(itemId.unitId), true);
            unit.level0Color = Color.White;
            unit.Reload();
        }

        gauge.SetPointForDisplay(itemId.ProfDisplayPoint());
        // Refresh comes last so that a value held back by the gain animation wins over the live
        // points when data changes in mid-flight.
        gauge.Refresh();
    }

    protected override void OnStarted()
    {
        if (!initialized)
        {
            Init(bHideLevel: true);
        }

        var total = Player.TotalStageProfToAcquire;
        // The cast to float avoids integer division, and the result is cut, not rounded: 30 of 120
        // gives 25%, 1 of 3 gives 33%. A total of 0 shows 0%.
        Util.SetText(goContribution, $"{Util.loc("K/#기여도")} {(total > 0 ? (int)((float)proficiency / total * 100) : 0)}%");
        goAcquiredPoints.SetActive(false);
        audioBeep.Output = audioAcquired.Output = audioLevelUp.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        Player.OnChangedCurrencies += Reload;
        Player.OnChangedProficiency += Reload;

        // Comes last because the flight needs the card and gauge from Init, and a unit's flight
        // copies the contribution text written above.
        if (bPlayAcquiredAnim)
        {
            PlayAcquiredAnim().Forget();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Ends a running gain animation at its next wait, so that it does not go on to touch
        // destroyed objects; PlayAcquiredAnim catches the resulting exception.
        AwaitCanceller.Cancel();
        if (Singleton<PlayerDataManager>.OrNull is { } player)
        {
            player.OnChangedCurrencies -= Reload;
            player.OnChangedProficiency -= Reload;
        }
    }

    /// <summary>
    /// The check mark means deployed for a unit, but for a relic that its level is above 0.
    /// Production leaves it hidden.
    /// </summary>
    private void InitCard()
    {
        if (productObj?.Get<UnitButton>() is { } unit)
        {
            goDeployed.SetActive(Player.IsDeployed(itemId.unitId));
            unit.Init(bHideLevel);
        }
        else if (productObj?.Get<RelicButton>() is { } relic)
        {
            goDeployed.SetActive(Player.GetRelicLevel(itemId.relicId) > 0);
            relic.Init(bHideLevel);
        }
        else if (productObj?.Get<ProductionButton>() is { } production)
        {
            (production.element, production.bHideLevel) = (itemId.productionId, bHideLevel);
        }
    }
}
