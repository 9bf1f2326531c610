namespace Razedazid.Game.Progression;

/// <summary>The whole persistent progress of one player. <see cref="PlayerDataManager"/> is its only writer.</summary>
public sealed class PlayerData
{
    private static readonly int[] LandIds = [1, 2];

    public PlayerData() => Reset();

    public DailyData DailyData { get; set; } = new();

    /// <summary>The one-time Stone compensation has been handed out.</summary>
    public bool StonePatch { get; set; }

    public OrderedDictionary<string, bool> TutorialWatched { get; set; } = [];

    // Older local copies keep points per kind; Validate moves them into ProficiencyPoints.
    public OrderedDictionary<EUnitId, int>? ProficiencyUnitPoints { get; set; }

    public OrderedDictionary<ERelicId, int>? ProficiencyRelicPoints { get; set; }

    public OrderedDictionary<EElement, int>? ProficiencyProductionPoints { get; set; }

    /// <summary>Every point an item has gathered; buying a level does not lower them.</summary>
    public OrderedDictionary<GameItemId, int> ProficiencyPoints { get; set; } = [];

    public OrderedDictionary<GameItemId, int> ProficiencyLevels { get; set; } = [];

    /// <summary>Land id to its number of clears minus one. A land that was never cleared has no entry.</summary>
    public OrderedDictionary<int, int> LandCleared { get; set; } = [];

    public OrderedDictionary<GameItemId, OrderedDictionary<EProfAbilityId, int>> ProfAbilities { get; set; } = [];

    public int LandId { get; set; }

    public OrderedDictionary<int, LandData> LandDatas { get; set; } = [];

    /// <summary>Ether won in a battle and not yet paid out, kept so that the lobby can pay it after an interruption.</summary>
    public int CachedEther { get; set; }

    public int CachedFragment { get; set; }

    public LandData LandData => LandDatas[LandId];

    public OrderedDictionary<EUnitId, int> ProficiencyUnitPointsNew => UnitsOf(ProficiencyPoints);

    public OrderedDictionary<ERelicId, int> ProficiencyRelicPointsNew => RelicsOf(ProficiencyPoints);

    public OrderedDictionary<EElement, int> ProficiencyProductionPointsNew => ProductionsOf(ProficiencyPoints);

    public OrderedDictionary<EUnitId, int> ProficiencyUnitLevels => UnitsOf(ProficiencyLevels);

    public OrderedDictionary<ERelicId, int> ProficiencyRelicLevels => RelicsOf(ProficiencyLevels);

    public OrderedDictionary<EElement, int> ProficiencyProductionLevels => ProductionsOf(ProficiencyLevels);

    public OrderedDictionary<EUnitId, OrderedDictionary<EProfAbilityId, int>> ProfUnitAbilities => UnitsOf(ProfAbilities);

    public OrderedDictionary<ERelicId, OrderedDictionary<EProfAbilityId, int>> ProfRelicAbilities => RelicsOf(ProfAbilities);

    public OrderedDictionary<EElement, OrderedDictionary<EProfAbilityId, int>> ProfProductionAbilities =>
        ProductionsOf(ProfAbilities);

    public void Reset()
    {
        LandId = 1;
        TutorialWatched = [];
        LandCleared = [];
        ProficiencyPoints = [];
        ProficiencyLevels = [];
        ProfAbilities = [];
        DailyData = new DailyData();
        LandDatas = [];
        AddLands();
        foreach (var land in LandDatas.Values)
        {
            land.Reset();
        }
    }

    /// <summary>Fills the gaps that a stored copy may have and moves its older point maps. It discards nothing.</summary>
    public void Validate()
    {
        TutorialWatched ??= [];
        LandCleared ??= [];
        ProficiencyPoints ??= [];
        MovePoints(ProficiencyUnitPoints, unit => new GameItemId(unit));
        MovePoints(ProficiencyRelicPoints, relic => new GameItemId(relic));
        MovePoints(ProficiencyProductionPoints, element => new GameItemId(element));
        ProficiencyLevels ??= [];
        ProfAbilities ??= [];
        DailyData ??= new DailyData();
        LandDatas ??= [];
        if (LandDatas.Count == 0)
        {
            AddLands();
        }

        foreach (var land in LandDatas.Values)
        {
            land.Validate();
        }
    }

    private static OrderedDictionary<EUnitId, T> UnitsOf<T>(OrderedDictionary<GameItemId, T> map) =>
        OfKind(map, EGameItemType.Unit, item => item.unitId);

    private static OrderedDictionary<ERelicId, T> RelicsOf<T>(OrderedDictionary<GameItemId, T> map) =>
        OfKind(map, EGameItemType.Relic, item => item.relicId);

    private static OrderedDictionary<EElement, T> ProductionsOf<T>(OrderedDictionary<GameItemId, T> map) =>
        OfKind(map, EGameItemType.Production, item => item.productionId);

    private static OrderedDictionary<TId, T> OfKind<TId, T>(
        OrderedDictionary<GameItemId, T> map, EGameItemType kind, Func<GameItemId, TId> idOf)
        where TId : notnull =>
        new(map.Where(entry => entry.Key.type == kind).Select(entry => KeyValuePair.Create(idOf(entry.Key), entry.Value)));

    private void AddLands()
    {
        foreach (var landId in LandIds)
        {
            LandDatas[landId] = new LandData();
        }
    }

    private void MovePoints<TId>(OrderedDictionary<TId, int>? older, Func<TId, GameItemId> itemOf)
        where TId : notnull
    {
        foreach (var (id, points) in older ?? [])
        {
            ProficiencyPoints[itemOf(id)] = points;
        }

        older?.Clear();
    }
}
