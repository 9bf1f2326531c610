namespace Razedazid.Game.Progression;

/// <summary>The run on one land. A bare one stands at stage 0; <see cref="Reset"/> puts it at the start.</summary>
public sealed class LandData
{
    public OrderedDictionary<ECurrency, int> Currencies { get; set; } = [];

    public List<EUnitId> DeployedUnits { get; set; } = [];

    /// <summary>Production level per element.</summary>
    public OrderedDictionary<EElement, int> Productions { get; set; } = [];

    /// <summary>Counted shop refreshes of this stage; they raise the price of the next one.</summary>
    public int RefreshCount { get; set; }

    /// <summary>The relics the shop may offer, in draw order.</summary>
    public List<ERelicId> RelicPool { get; set; } = [];

    /// <summary>Owned relics and their levels.</summary>
    public OrderedDictionary<ERelicId, int> Relics { get; set; } = [];

    /// <summary>The shop's offers in slot order.</summary>
    public List<ShopData> ShopDatas { get; set; } = [];

    public int StageId { get; set; }

    public int TowerId { get; set; }

    public int EtherRelicPurchasedCount { get; set; }

    public OrderedDictionary<EUnitId, OrderedDictionary<EAbilityId, int>> UnitAbilities { get; set; } = [];

    /// <summary>The units the shop may offer, in draw order.</summary>
    public List<EUnitId> UnitPool { get; set; } = [];

    /// <summary>Owned units and their levels.</summary>
    public OrderedDictionary<EUnitId, int> Units { get; set; } = [];

    /// <summary>Curses and their levels.</summary>
    public OrderedDictionary<EPenaltyId, int> Penalties { get; set; } = [];

    public BoosterData BoosterData { get; set; } = new();

    /// <summary>The stage has been won and the player has not moved on yet.</summary>
    public bool CurrentStageCleared { get; set; }

    /// <summary>
    /// The stage's proficiency and Stone have been handed out, so that a result shown again after a restart pays nothing.
    /// Only the local copy stores it.
    /// </summary>
    public bool CurrentStagePaid { get; set; }

    public int CurrentTowerBattleCount { get; set; }

    public int CurrentStageBattleCount { get; set; }

    public int CurrentTowerRelicFragmentCount { get; set; }

    public int CurrentLandRelicFragmentCount { get; set; }

    /// <summary>Spawns in this stage, in order of each unit's first; that order breaks ties for proficiency.</summary>
    public OrderedDictionary<EUnitId, int> UnitSpawnCounts { get; set; } = [];

    public OrderedDictionary<EUnitId, int> UnitTotalCosts { get; set; } = [];

    public OrderedDictionary<EUnitId, int> TowerUnitSpawnCounts { get; set; } = [];

    public OrderedDictionary<EUnitId, int> TowerUnitTotalCosts { get; set; } = [];

    public bool StageLoggingStarted { get; set; }

    /// <summary>The highest enemy wave reached at the current tower.</summary>
    public int WaveId { get; set; }

    /// <summary>Back to the first tower with nothing owned. The flags and the battle and fragment counters stay.</summary>
    public void Reset()
    {
        WaveId = 0;
        EtherRelicPurchasedCount = 0;
        RefreshCount = 0;
        StageId = 1;
        TowerId = 1;
        BoosterData = new BoosterData();
        UnitAbilities = [];
        DeployedUnits = [];
        Units = [];
        Relics = [];
        Productions = [];
        Currencies = [];
        ShopDatas = [];
        UnitPool = [];
        RelicPool = [];
        Penalties = [];
        UnitSpawnCounts = [];
        UnitTotalCosts = [];
        TowerUnitSpawnCounts = [];
        TowerUnitTotalCosts = [];
    }

    /// <summary>Creates whatever a stored copy left null.</summary>
    public void Validate()
    {
        BoosterData ??= new BoosterData();
        UnitAbilities ??= [];
        DeployedUnits ??= [];
        Units ??= [];
        Relics ??= [];
        Productions ??= [];
        Currencies ??= [];
        ShopDatas ??= [];
        UnitPool ??= [];
        RelicPool ??= [];
        Penalties ??= [];
        UnitSpawnCounts ??= [];
        UnitTotalCosts ??= [];
        TowerUnitSpawnCounts ??= [];
        TowerUnitTotalCosts ??= [];
    }
}
