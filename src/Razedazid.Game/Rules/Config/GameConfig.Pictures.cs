/*
 * Builds tables that map ids to pictures while a GameConfig is being constructed. Pictures and
 * Silhouettes pass a folder to ForAll, which makes one entry per enumeration member, with the
 * member's name as the last part of the address. Renaming a member therefore changes the address
 * that is asked for, and adding one adds an entry that needs a picture. Runes, gauges and lands by
 * number build their own keys.
 */
namespace Razedazid.Game.Rules;

// Pictures are found by address from their id, so none of these tables is authored.
public sealed partial class GameConfig
{
    /// <summary>
    /// The gauge keys run from 1 to this number, so indexing GaugeIcons with 0 or 6 throws.
    /// </summary>
    private const int MaxGaugeSections = 5;

    public IReadOnlyDictionary<EUnitId, Picture> UnitIcons { get; } = Pictures<EUnitId>("portraits");
    public IReadOnlyDictionary<EUnitId, Picture> UnitWhiteIcons { get; } = Silhouettes<EUnitId>("portraits");
    public IReadOnlyDictionary<ERelicId, Picture> RelicIcons { get; } = Pictures<ERelicId>("icons/relics");
    public IReadOnlyDictionary<ERelicId, Picture> RelicWhiteIcons { get; } = Silhouettes<ERelicId>("icons/relics");
    public IReadOnlyDictionary<EAbilityId, Picture> AbilityIcons { get; } = Pictures<EAbilityId>("icons/abilities");
    public IReadOnlyDictionary<EProfAbilityId, Picture> ProfAbilityIcons { get; } = Pictures<EProfAbilityId>("icons/proficiency");
    public IReadOnlyDictionary<EBuffId, Picture> BuffIcons { get; } = Pictures<EBuffId>("icons/buffs");
    public IReadOnlyDictionary<EPenaltyId, Picture> PenaltyIcons { get; } = Pictures<EPenaltyId>("icons/curses");
    public IReadOnlyDictionary<ECurrency, Picture> CurrencyIcons { get; } = Pictures<ECurrency>("icons/currencies");
    public IReadOnlyDictionary<EElement, Picture> ElementIcons { get; } = Pictures<EElement>("icons/elements");
    public IReadOnlyDictionary<EAbilityPointType, Picture> AbilityPointIcons { get; } = Pictures<EAbilityPointType>("icons/ui");

    /// <summary>
    /// Crosses every rune with every grade, so 2 runes and 3 grades would give 6 entries. The
    /// address joins both names with an underscore.
    /// </summary>
    public IReadOnlyDictionary<RuneKey, Picture> RuneIcons { get; } = Enum.GetValues<ERuneId>()
        .SelectMany(_ => Enum.GetValues<ERarityGrade>(), (id, grade) => new RuneKey(id, grade))
        .ToDictionary(key => key, key => Picture.At($"icons/runes/{key.id}_{key.grade}"));

    /// <summary>The overlay that divides a gauge, by its number of sections.</summary>
    public IReadOnlyDictionary<int, Picture> GaugeIcons { get; } =
        Enumerable.Range(1, MaxGaugeSections).ToDictionary(count => count, count => Picture.At($"icons/gauges/{count}"));

    public IReadOnlyDictionary<EUnitRace, Picture> LandIcons { get; } = Pictures<EUnitRace>("icons/lands");
    /// <summary>
    /// Shares its addresses with LandFullIcons and LandImages, so replacing a picture in that
    /// folder changes all three.
    /// </summary>
    public IReadOnlyDictionary<EUnitRace, Picture> LandIconBgs { get; } = Pictures<EUnitRace>("lands");
    public IReadOnlyDictionary<EUnitRace, Picture> LandFullIcons { get; } = Pictures<EUnitRace>("lands");

    /// <summary>By land id.</summary>
    public IReadOnlyDictionary<int, Picture> LandImages { get; } =
        Pictures<EUnitRace>("lands").ToDictionary(land => RazedazidUtil.GetLandId(land.Key), land => land.Value);

    /// <summary>
    /// Hands out the ElementIcons dictionary itself, not a second table.
    /// </summary>
    public IReadOnlyDictionary<EElement, Picture> CardElementIcons => ElementIcons;
    public IReadOnlyDictionary<EUnitRace, Picture> CardRaceIcons { get; } = Pictures<EUnitRace>("icons/races");
    public IReadOnlyDictionary<EGrade, Picture> CardGradeIcons { get; } = Pictures<EGrade>("icons/grades");

    /// <summary>One card serves every element; tint it with <see cref="ElementGaugeColors"/>.</summary>
    public IReadOnlyDictionary<EElement, Picture> CardColorBgs { get; } = ForAll((EElement _) => Picture.At("ui/card"));

    /// <summary>
    /// Static, because property initializers cannot call instance methods.
    /// </summary>
    private static Dictionary<TId, Picture> Pictures<TId>(string folder)
        where TId : struct, Enum =>
        ForAll((TId id) => Picture.At($"{folder}/{id}"));

    /// <summary>
    /// Starts from the same address as Pictures and takes that picture's Silhouette, so the white
    /// icons need no addresses of their own.
    /// </summary>
    private static Dictionary<TId, Picture> Silhouettes<TId>(string folder)
        where TId : struct, Enum =>
        ForAll((TId id) => Picture.At($"{folder}/{id}").Silhouette);
}
