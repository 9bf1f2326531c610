/*
 * Rebuilds a PlayerData from a string-to-object map, working from the account's fields down to its
 * lands and their shops and boosters. PerformLoad passes in the fields of the server's document
 * and returns the result as the record. DeserializePlayerData hands nested parts to the other
 * public methods, which fetch fields through small accessors such as IntAt, CountsAt and MapAt,
 * and those end in the converters at the bottom. The methods are static and share no state, so a
 * part can be read alone. Key names must match the Serialize methods, because a misspelt optional
 * key reads as zero, false or empty without a message.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Razedazid.Game.Progression;

// The record from a server document. Null stands for absent, since a save sends null for a key it no longer writes.
// A bad entry of an enum-keyed map or list is logged and skipped; a value of the wrong kind fails the read.
public sealed partial class PlayerDataManager
{
    public static PlayerData DeserializePlayerData(IReadOnlyDictionary<string, object?> document)
    {
        // LandId is fetched with the indexer, so a document without that key throws instead of
        // giving land 0; the other keys may be missing. Points, levels and abilities are stored as
        // one map per kind of item and joined here under GameItemId keys.
        var data = new PlayerData
        {
            TutorialWatched = ReadEntries(MapAt(document, "TutorialWatched"), key => key, ToBool),
            LandId = ToInt(document["LandId"]),
            StonePatch = BoolAt(document, "StonePatch"),
            LandCleared = ReadEntries(MapAt(document, "LandCleared"), ParseInt, ToInt),
            ProficiencyPoints = JoinKinds(
                CountsAt<EUnitId>(document, "ProficiencyUnitPoints"),
                CountsAt<ERelicId>(document, "ProficiencyRelicPoints"),
                CountsAt<EElement>(document, "ProficiencyProductionPoints")),
            ProficiencyLevels = JoinKinds(
                CountsAt<EUnitId>(document, "ProficiencyUnitLevels"),
                CountsAt<ERelicId>(document, "ProficiencyRelicLevels"),
                CountsAt<EElement>(document, "ProficiencyProductionLevels")),
            ProfAbilities = JoinKinds(
                ProfAbilitiesAt<EUnitId>(document, "ProfUnitAbilities"),
                ProfAbilitiesAt<ERelicId>(document, "ProfRelicAbilities"),
                ProfAbilitiesAt<EElement>(document, "ProfProductionAbilities")),
            DailyData = DeserializeDailyData(MapAt(document, "DailyData")),
        };
        // When the key is absent, the LandDatas that PlayerData starts with stay in place.
        // Assigning an empty result unconditionally would wipe them.
        if (document.TryGetValue("LandDatas", out var lands))
        {
            data.LandDatas = ReadEntries(RequireMap(lands), ParseInt, land => DeserializeLandData(RequireMap(land)));
        }

        return data;
    }

    public static DailyData DeserializeDailyData(IReadOnlyDictionary<string, object?>? dict) =>
        dict is null
            ? new DailyData()
            : new DailyData { keysByKill = IntAt(dict, "keysByKill"), adsWatched = IntAt(dict, "adsWatched") };

    /// <summary>
    /// A missing key reads as 0, false or an empty collection, which lets the writer leave empty
    /// collections out. A missing booster instead takes the initial values of BoosterData. Unit
    /// abilities arrive as one JSON text: no text is parsed as {}, and a text of null ends as an
    /// empty map. Malformed JSON throws and fails the read, unlike a bad entry in a count map.
    /// </summary>
    public static LandData DeserializeLandData(IReadOnlyDictionary<string, object?> serializedLandData)
    {
        var map = serializedLandData;
        return new LandData
        {
            StageId = IntAt(map, "StageId"),
            TowerId = IntAt(map, "TowerId"),
            WaveId = IntAt(map, "WaveId"),
            RefreshCount = IntAt(map, "RefreshCount"),
            EtherRelicPurchasedCount = IntAt(map, "EtherRelicPurchasedCount"),
            CurrentStageCleared = BoolAt(map, "CurrentStageCleared"),
            CurrentStageBattleCount = IntAt(map, "CurrentStageBattleCount"),
            CurrentTowerBattleCount = IntAt(map, "CurrentTowerBattleCount"),
            CurrentTowerRelicFragmentCount = IntAt(map, "CurrentTowerRelicFragmentCount"),
            CurrentLandRelicFragmentCount = IntAt(map, "CurrentLandRelicFragmentCount"),
            StageLoggingStarted = BoolAt(map, "StageLoggingStarted"),
            Currencies = CountsAt<ECurrency>(map, "Currencies"),
            DeployedUnits = DeserializeEnumList<EUnitId>(ListAt(map, "DeployedUnits")),
            Productions = CountsAt<EElement>(map, "Productions"),
            Relics = CountsAt<ERelicId>(map, "Relics"),
            RelicPool = DeserializeEnumList<ERelicId>(ListAt(map, "RelicPool")),
            ShopDatas = DeserializeShopDataList(ListAt(map, "ShopDatas")),
            BoosterData = DeserializeBoosterData(MapAt(map, "BoosterData")),
            UnitAbilities = JsonSerializer.Deserialize<OrderedDictionary<EUnitId, OrderedDictionary<EAbilityId, int>>>(
                (string?)map.GetValueOrDefault("UnitAbilitiesJson") ?? "{}") ?? [],
            UnitPool = DeserializeEnumList<EUnitId>(ListAt(map, "UnitPool")),
            Units = CountsAt<EUnitId>(map, "Units"),
            Penalties = CountsAt<EPenaltyId>(map, "Penalties"),
            UnitSpawnCounts = CountsAt<EUnitId>(map, "UnitSpawnCounts"),
            UnitTotalCosts = CountsAt<EUnitId>(map, "UnitTotalCosts"),
            TowerUnitSpawnCounts = CountsAt<EUnitId>(map, "TowerUnitSpawnCounts"),
            TowerUnitTotalCosts = CountsAt<EUnitId>(map, "TowerUnitTotalCosts"),
        };
    }

    /// <summary>
    /// A missing list gives no offers, and stored offers keep their order. An unknown member name
    /// inside an offer throws through MemberAt and fails the read, whereas DeserializeEnumList
    /// would log it and go on.
    /// </summary>
    public static List<ShopData> DeserializeShopDataList(IEnumerable<object?>? list) =>
    [
        .. (list ?? []).Select(RequireMap).Select(offer => new ShopData
        {
            currency = MemberAt<ECurrency>(offer, "currency"),
            Element = MemberAt<EElement>(offer, "Element"),
            pinned = BoolAt(offer, "pinned"),
            price = IntAt(offer, "price"),
            productType = MemberAt<EGameItemType>(offer, "productType"),
            refreshed = BoolAt(offer, "refreshed"),
            RelicId = MemberAt<ERelicId>(offer, "RelicId"),
            soldOut = BoolAt(offer, "soldOut"),
            UnitId = MemberAt<EUnitId>(offer, "UnitId"),
            addCount = IntAt(offer, "addCount"),
        }),
    ];

    public static BoosterData DeserializeBoosterData(IReadOnlyDictionary<string, object?>? dict)
    {
        var booster = new BoosterData();
        if (dict is not null)
        {
            booster.Count = IntAt(dict, "Count");
            // The current value is the fallback, so a map without this key keeps what the
            // BoosterData constructor set. IntAt would put 0 there, as it does for Count above.
            booster.RemainDefeatCount = ToInt(dict.GetValueOrDefault("RemainDefeatCount", booster.RemainDefeatCount));
            booster.RemainPlayTime = ToInt(dict.GetValueOrDefault("RemainPlayTime", booster.RemainPlayTime));
        }

        return booster;
    }

    /// <summary>
    /// Inner names are parsed without regard to case, and an unknown one throws instead of being
    /// skipped. Two names that differ only in case become the same key, which the map's constructor
    /// rejects. A null inner map gives an empty one.
    /// </summary>
    public static OrderedDictionary<int, OrderedDictionary<EPenaltyId, int>> DeserializePenalties(
        IReadOnlyDictionary<string, object?>? dict) =>
        ReadEntries(dict, ParseInt, curses => ReadEntries(AsMap(curses), name => Enum.Parse<EPenaltyId>(name, true), ToInt));

    /// <summary>
    /// Entries are judged one at a time, so a bad one costs only itself. TryParse also accepts
    /// numeric text, so a number that matches no member passes it and is stopped by IsDefined.
    /// Names must match in case.
    /// </summary>
    public static OrderedDictionary<E, int> DeserializeEnumDictionary<E>(IReadOnlyDictionary<string, object?>? dict)
        where E : struct, Enum
    {
        OrderedDictionary<E, int> counts = [];
        foreach (var (key, value) in dict?.AsEnumerable() ?? [])
        {
            if (value is null)
            {
                Log.Warning("Value is null for key: " + key);
            }
            else if (!Enum.TryParse<E>(key, out var member) || !Enum.IsDefined(member))
            {
                Log.Warning("Failed to parse enum key: " + key);
            }
            else
            {
                AddOrReport(member, key, value);
            }
        }

        return counts;

        void AddOrReport(E member, string key, object value)
        {
            try
            {
                // The conversion runs before Add, so a failed one leaves nothing behind. Add,
                // unlike the indexer, throws on a repeat: if a member is stored under both its
                // name and its number, the first entry stays and the second is logged.
                counts.Add(member, ToInt(value));
            }
            catch (Exception error)
                when (error is ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                Log.Error($"Failed to add key-value pair: {key} -> {value}. Error: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Order and duplicates are kept, so a unit listed twice comes back twice. The try stands
    /// inside the loop so that an unknown name drops one element and not the rest of the list.
    /// </summary>
    public static List<E> DeserializeEnumList<E>(IEnumerable<object?>? list)
        where E : struct, Enum
    {
        List<E> members = [];
        foreach (var element in list ?? [])
        {
            try
            {
                members.Add(ToMember<E>(element));
            }
            catch (Exception error) when (error is ArgumentException or OverflowException)
            {
                Log.Error(error.ToString());
            }
        }

        return members;
    }

    /// <summary>
    /// The as-cast treats a value that is not a string-to-object map as absent, where MapAt would
    /// throw. Outer item names are parsed strictly, so an unknown one fails the read; unknown
    /// ability names inside are only logged.
    /// </summary>
    private static OrderedDictionary<E, OrderedDictionary<EProfAbilityId, int>> ProfAbilitiesAt<E>(
        IReadOnlyDictionary<string, object?> map, string key)
        where E : struct, Enum => ReadEntries(
            map.GetValueOrDefault(key) as IReadOnlyDictionary<string, object?>,
            Enum.Parse<E>,
            levels => DeserializeEnumDictionary<EProfAbilityId>(AsMap(levels)));

    /// <summary>
    /// Units come first, then relics, then productions. The constructor throws on a repeated key,
    /// so this relies on GameItemId keeping equal numbers of different kinds apart.
    /// </summary>
    private static OrderedDictionary<GameItemId, T> JoinKinds<T>(
        OrderedDictionary<EUnitId, T> units, OrderedDictionary<ERelicId, T> relics, OrderedDictionary<EElement, T> productions) =>
        new(units.Select(entry => KeyValuePair.Create(new GameItemId(entry.Key), entry.Value))
            .Concat(relics.Select(entry => KeyValuePair.Create(new GameItemId(entry.Key), entry.Value)))
            .Concat(productions.Select(entry => KeyValuePair.Create(new GameItemId(entry.Key), entry.Value))));

    /// <summary>
    /// Keeps the stored order and gives an empty map for null. An exception from either delegate
    /// leaves through the constructor, so one bad entry fails the map. So do two texts that parse
    /// to the same key, such as "1" and "01" with ParseInt.
    /// </summary>
    private static OrderedDictionary<TKey, TValue> ReadEntries<TKey, TValue>(
        IReadOnlyDictionary<string, object?>? map, Func<string, TKey> readKey, Func<object?, TValue> readValue)
        where TKey : notnull => new(map?.Select(entry => KeyValuePair.Create(readKey(entry.Key), readValue(entry.Value))) ?? []);

    private static OrderedDictionary<E, int> CountsAt<E>(IReadOnlyDictionary<string, object?> map, string key)
        where E : struct, Enum => DeserializeEnumDictionary<E>(MapAt(map, key));

    /// <summary>
    /// Only an absent key gives the default member; a name that is present must parse.
    /// </summary>
    private static E MemberAt<E>(IReadOnlyDictionary<string, object?> map, string key)
        where E : struct, Enum => map.TryGetValue(key, out var name) ? ToMember<E>(name) : default;

    private static int IntAt(IReadOnlyDictionary<string, object?> map, string key) => ToInt(map.GetValueOrDefault(key));

    private static bool BoolAt(IReadOnlyDictionary<string, object?> map, string key) => ToBool(map.GetValueOrDefault(key));

    private static IReadOnlyDictionary<string, object?>? MapAt(IReadOnlyDictionary<string, object?> map, string key) =>
        AsMap(map.GetValueOrDefault(key));

    /// <summary>
    /// Null passes the cast and means no list. The cast is exact, so even a List of strings would
    /// throw, and the writer therefore builds lists of object.
    /// </summary>
    private static List<object?>? ListAt(IReadOnlyDictionary<string, object?> map, string key) =>
        (List<object?>?)map.GetValueOrDefault(key);

    private static IReadOnlyDictionary<string, object?>? AsMap(object? value) => value is null ? null : RequireMap(value);

    /// <summary>
    /// A dictionary with other type arguments, such as string to int, does not match the first case
    /// and is converted by DocumentValue.Copy. Copy must return a string-to-object map, or the
    /// recursion would not end.
    /// </summary>
    private static IReadOnlyDictionary<string, object?> RequireMap(object? value) => value switch
    {
        IReadOnlyDictionary<string, object?> map => map,
        IDictionary typed => RequireMap(DocumentValue.Copy(typed)),
        _ => throw new InvalidCastException($"Expected a map but found {value?.GetType().Name ?? "null"}."),
    };

    private static E ToMember<E>(object? name)
        where E : struct, Enum => Enum.Parse<E>(DocumentValue.ToText(name));

    /// <summary>
    /// Null gives 0, which is how a missing field becomes zero. Numeric text is accepted, a
    /// fraction rounds to the nearest even number at the half (2.5 gives 2, 3.5 gives 4), and a
    /// value outside the int range throws OverflowException.
    /// </summary>
    private static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null gives false and a nonzero number gives true; text other than true or false throws.
    /// </summary>
    private static bool ToBool(object? value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
