namespace Razedazid.Game.Rules;

/// <summary>All design data. <see cref="DesignDataLoader"/> fills it at start, and nothing writes it afterwards.</summary>
public sealed partial class GameConfig
{
    /// <summary>Part of the save file's password, so changing it makes every existing save unreadable.</summary>
    public const string ApplicationId = "com.pellgrove.razedazid";

    /// <summary>
    /// Read afresh on each access, so a later Publish takes effect at once. GlobalSetting.I goes
    /// through here and throws under the same condition.
    /// </summary>
    public static GameConfig I =>
        PerRun<Published>.Value.Config ?? throw new InvalidOperationException("The design data has not been published yet.");

    /// <summary>
    /// Lets a caller test for the data without risking the exception from I.
    /// </summary>
    public static bool IsPublished => PerRun<Published>.Value.Config is not null;

    public GlobalSetting GlobalSetting { get; set; } = new();

    /// <summary>
    /// The tables have no setter, so records go in through SpecTable.Set. Indexing an id without a
    /// record throws.
    /// </summary>
    public SpecTable<EUnitId, UnitSpec> UnitSpecs { get; } = new();
    public SpecTable<EAbilityId, AbilitySpec> AbilitySpecs { get; } = new();
    public SpecTable<EProfAbilityId, ProfAbilitySpec> ProfAbilitySpecs { get; } = new();
    public SpecTable<EActionEventId, ActionEventSpec> ActionEventSpecs { get; } = new();
    public SpecTable<EAttributeId, AttributeSpec> AttributeSpecs { get; } = new();
    public SpecTable<EBuffId, BuffSpec> BuffSpecs { get; } = new();
    public SpecTable<ERelicId, RelicSpec> RelicSpecs { get; } = new();
    public SpecTable<ERuneId, RuneSpec> RuneSpecs { get; } = new();
    public SpecTable<EPenaltyId, PenaltySpec> PenaltySpecs { get; } = new();

    /// <summary>
    /// Made for every member of the enumeration before any record is loaded, so having a term does
    /// not prove that an id has a spec.
    /// </summary>
    public IReadOnlyDictionary<EUnitId, UnitTerm> UnitTerms { get; } = ForAll((EUnitId id) => new UnitTerm(id));
    public IReadOnlyDictionary<EAbilityId, AbilityTerm> AbilityTerms { get; } = ForAll((EAbilityId id) => new AbilityTerm(id));
    public IReadOnlyDictionary<EBuffId, BuffTerm> BuffTerms { get; } = ForAll((EBuffId id) => new BuffTerm(id));
    public IReadOnlyDictionary<ERelicId, RelicTerm> RelicTerms { get; } = ForAll((ERelicId id) => new RelicTerm(id));
    public IReadOnlyDictionary<ERuneId, RuneTerm> RuneTerms { get; } = ForAll((ERuneId id) => new RuneTerm(id));
    public IReadOnlyDictionary<EPenaltyId, PenaltyTerm> PenaltyTerms { get; } = ForAll((EPenaltyId id) => new PenaltyTerm(id));

    public IReadOnlyDictionary<EProfAbilityId, ProfAbilityTerm> ProfAbilityTerms { get; } =
        ForAll((EProfAbilityId id) => new ProfAbilityTerm(id));

    /// <summary>Only the attributes that have a record have a name.</summary>
    public OrderedDictionary<EAttributeId, AttributeTerm> AttributeTerms { get; } = [];

    /// <summary>Every stage key, as <see cref="StageSpec.Key"/> builds it.</summary>
    public IReadOnlyList<int> Stages { get; set; } = [.. Enumerable.Range(101, 8), .. Enumerable.Range(201, 8)];

    /// <summary>
    /// Although the keys are numbers, the indexer looks up by key and not by position. Enumeration
    /// follows the order of insertion.
    /// </summary>
    public OrderedDictionary<int, StageSpec> StageSpecs { get; } = [];
    public OrderedDictionary<int, StageReward> StageRewards { get; } = [];
    public OrderedDictionary<int, TowerSpec> TowerSpecs { get; } = [];
    public OrderedDictionary<int, WaveSpec> WaveSpecs { get; } = [];

    /// <summary>Makes this the design data of the running game.</summary>
    public void Publish() => PerRun<Published>.Value.Config = this;

    /// <summary>How everything in the local store is encrypted.</summary>
    public static StoreSettings GetSaveSetting() => new(DeviceInfo.UniqueId + ApplicationId);

    /// <summary>
    /// A wave without a record makes this throw; it is not skipped.
    /// </summary>
    public int GetMinUnitLevel(int landId, int stageId, int towerId) => WaveLevels(landId, stageId, towerId).Min();

    public int GetMaxUnitLevel(int landId, int stageId, int towerId) => WaveLevels(landId, stageId, towerId).Max();

    /// <summary>
    /// Two enumeration members with the same value would make ToDictionary throw on the duplicate
    /// key, and the config could not be constructed.
    /// </summary>
    private static Dictionary<TId, TValue> ForAll<TId, TValue>(Func<TId, TValue> valueOf)
        where TId : struct, Enum =>
        Enum.GetValues<TId>().ToDictionary(id => id, valueOf);

    private IEnumerable<int> WaveLevels(int landId, int stageId, int towerId)
    {
        // Limits the tower to the range 1 to stageId: in stage 3, tower 5 reads tower 3 and tower
        // 0 reads tower 1. Max is applied last, so the result is at least 1 even for stage 0.
        var tower = Math.Max(1, Math.Min(stageId, towerId));
        return Enumerable.Range(1, WaveSpec.WavesPerTower)
            .Select(wave => WaveSpecs[WaveSpec.Key(landId, stageId, tower, wave)].UnitLevel);
    }

    private sealed class Published
    {
        /// <summary>
        /// Null until Publish runs, which is what IsPublished tests.
        /// </summary>
        public GameConfig? Config { get; set; }
    }
}
