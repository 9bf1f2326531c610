/*
 * Turns a PlayerData into the string-to-object document sent to the server. SerializePlayerData
 * lays out the top level and calls the other methods for lands, offers, boosters and abilities,
 * while the Add helpers leave out keys whose collection is empty. The load code also serializes
 * the record it has just read, as the base that the next save is compared with. Key names, value
 * shapes and entry order therefore matter: the reader looks up the same names, and ChangedPaths
 * resends a record map whose old keys have moved.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Razedazid.Game.Progression;

// The record as a server document. Text-to-object maps are compared key by key when saving; anything else is sent whole.
public sealed partial class PlayerDataManager
{
    public static OrderedDictionary<string, object?> SerializePlayerData(PlayerData data)
    {
        OrderedDictionary<string, object?> document = [];

        // Typed maps, so that they travel whole: a tutorial key may hold a dot.
        AddUnlessEmpty(document, "TutorialWatched", new OrderedDictionary<string, bool>(data.TutorialWatched));
        document["LandId"] = data.LandId;
        document["StonePatch"] = data.StonePatch;
        AddUnlessEmpty(document, "LandCleared", data.LandCleared.ToDictionary(land => KeyText(land.Key), land => land.Value));
        // The points, levels and abilities of the three kinds go under separate keys, because the
        // reader needs the key to know which enum to parse the names with.
        AddCounts(document, "ProficiencyUnitPoints", data.ProficiencyUnitPointsNew);
        AddCounts(document, "ProficiencyRelicPoints", data.ProficiencyRelicPointsNew);
        AddCounts(document, "ProficiencyProductionPoints", data.ProficiencyProductionPointsNew);
        AddCounts(document, "ProficiencyUnitLevels", data.ProficiencyUnitLevels);
        AddCounts(document, "ProficiencyRelicLevels", data.ProficiencyRelicLevels);
        AddCounts(document, "ProficiencyProductionLevels", data.ProficiencyProductionLevels);
        // Ability maps are written even when empty. If the last item loses its abilities, the old
        // keys no longer lead the new map, so ChangedPaths sends the empty map whole and the
        // server's entries are replaced.
        document["ProfUnitAbilities"] = SerializeProfAbilities(data.ProfUnitAbilities);
        document["ProfRelicAbilities"] = SerializeProfAbilities(data.ProfRelicAbilities);
        document["ProfProductionAbilities"] = SerializeProfAbilities(data.ProfProductionAbilities);
        document["DailyData"] = SerializeDailyData(data.DailyData);
        AddUnlessEmpty(document, "LandDatas", ToDocumentMap(data.LandDatas, SerializeLandData));
        return document;
    }

    /// <summary>
    /// Both counters are written even at 0. ChangedPaths treats this map as fixed layout and
    /// compares it field by field, so a reset counter goes out as 0.
    /// </summary>
    public static OrderedDictionary<string, object?> SerializeDailyData(DailyData dailyData) => new()
    {
        ["keysByKill"] = dailyData.keysByKill,
        ["adsWatched"] = dailyData.adsWatched,
    };

    /// <summary>
    /// Plain fields are written even at 0 or false, so a reset reaches the server. Collections are
    /// left out when empty; a key that disappears this way is sent as null, which the reader turns
    /// back into an empty collection.
    /// </summary>
    public static OrderedDictionary<string, object?> SerializeLandData(LandData landData)
    {
        var map = new OrderedDictionary<string, object?>
        {
            ["StageId"] = landData.StageId,
            ["TowerId"] = landData.TowerId,
            ["WaveId"] = landData.WaveId,
            ["RefreshCount"] = landData.RefreshCount,
            ["EtherRelicPurchasedCount"] = landData.EtherRelicPurchasedCount,
            ["CurrentStageCleared"] = landData.CurrentStageCleared,
            ["CurrentStageBattleCount"] = landData.CurrentStageBattleCount,
            ["CurrentTowerBattleCount"] = landData.CurrentTowerBattleCount,
            ["CurrentTowerRelicFragmentCount"] = landData.CurrentTowerRelicFragmentCount,
            ["CurrentLandRelicFragmentCount"] = landData.CurrentLandRelicFragmentCount,
            ["StageLoggingStarted"] = landData.StageLoggingStarted,
        };
        AddCounts(map, "Currencies", landData.Currencies);
        AddNames(map, "DeployedUnits", landData.DeployedUnits);
        AddCounts(map, "Productions", landData.Productions);
        AddCounts(map, "Relics", landData.Relics);
        AddNames(map, "RelicPool", landData.RelicPool);
        AddUnlessEmpty(map, "ShopDatas", SerializeShopDataList(landData.ShopDatas));
        // A booster with Count 0 is left out together with its remaining counts, and reading the
        // land back gives the initial ones. AsStored uses this rule: it sets Count to 0 to keep a
        // booster out of the comparison base.
        if (landData.BoosterData is { Count: >= 1 })
        {
            map["BoosterData"] = SerializeBoosterData(landData.BoosterData);
        }

        if (landData.UnitAbilities.Count > 0)
        {
            // As a single text, the nested map is one value to ChangedPaths, so a change to one
            // ability resends the whole text.
            map["UnitAbilitiesJson"] = JsonSerializer.Serialize(landData.UnitAbilities);
        }

        AddNames(map, "UnitPool", landData.UnitPool);
        AddCounts(map, "Units", landData.Units);
        AddCounts(map, "Penalties", landData.Penalties);
        AddCounts(map, "UnitSpawnCounts", landData.UnitSpawnCounts);
        AddCounts(map, "UnitTotalCosts", landData.UnitTotalCosts);
        AddCounts(map, "TowerUnitSpawnCounts", landData.TowerUnitSpawnCounts);
        AddCounts(map, "TowerUnitTotalCosts", landData.TowerUnitTotalCosts);
        return map;
    }

    /// <summary>The undiscounted price is not stored; the shop repair works it out again.</summary>
    public static List<object?> SerializeShopDataList(List<ShopData> shopDataList) =>
        shopDataList.ConvertAll<object?>(offer => new OrderedDictionary<string, object?>
        {
            ["currency"] = offer.currency.ToString(),
            ["Element"] = offer.Element.ToString(),
            ["pinned"] = offer.pinned,
            ["price"] = offer.price,
            ["productType"] = offer.productType.ToString(),
            ["refreshed"] = offer.refreshed,
            ["RelicId"] = offer.RelicId.ToString(),
            ["soldOut"] = offer.soldOut,
            ["UnitId"] = offer.UnitId.ToString(),
            ["addCount"] = offer.addCount,
        });

    public static OrderedDictionary<string, object?> SerializeBoosterData(BoosterData boosterData) => new()
    {
        ["Count"] = boosterData.Count,
        ["RemainDefeatCount"] = boosterData.RemainDefeatCount,
        ["RemainPlayTime"] = boosterData.RemainPlayTime,
    };

    public static OrderedDictionary<string, object?> SerializePenalties(
        OrderedDictionary<int, OrderedDictionary<EPenaltyId, int>> penalties) =>
        ToDocumentMap(penalties, ConvertEnumDictionaryToString);

    /// <summary>
    /// Keys are member names, so renaming an enum member orphans its stored entries: the reader
    /// logs and skips them.
    /// </summary>
    public static OrderedDictionary<string, object?> ConvertEnumDictionaryToString<E>(OrderedDictionary<E, int> enumDict)
        where E : struct, Enum => ToDocumentMap(enumDict, count => count);

    /// <summary>
    /// Items with a null or empty ability map are dropped. Removing an item changes the leading
    /// keys, so the whole map is sent again.
    /// </summary>
    private static OrderedDictionary<string, object?> SerializeProfAbilities<E>(
        OrderedDictionary<E, OrderedDictionary<EProfAbilityId, int>> items)
        where E : struct, Enum => ToDocumentMap(items.Where(item => item.Value is { Count: > 0 }), ConvertEnumDictionaryToString);

    /// <summary>
    /// Keeps the order of the entries, which ChangedPaths compares. The struct constraint admits
    /// enum and int keys but not strings, whose text might hold the dot that separates path
    /// segments.
    /// </summary>
    private static OrderedDictionary<string, object?> ToDocumentMap<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> entries, Func<TValue, object?> write)
        where TKey : struct => new(entries.Select(entry => KeyValuePair.Create(KeyText(entry.Key), write(entry.Value))));

    /// <summary>
    /// Builds a small map for log payloads; a repeated name throws.
    /// </summary>
    private static OrderedDictionary<string, object?> Fields(params (string Name, object? Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    /// <summary>
    /// An enum gives its member name and an int its digits, so land 1 becomes "1", which ParseInt
    /// reads back. The invariant culture keeps the text the same on devices with other regional
    /// settings.
    /// </summary>
    private static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    private static void AddCounts<E>(OrderedDictionary<string, object?> map, string key, OrderedDictionary<E, int> counts)
        where E : struct, Enum => AddUnlessEmpty(map, key, ConvertEnumDictionaryToString(counts));

    /// <summary>
    /// The names are gathered as a List of object because ListAt casts to exactly that type.
    /// </summary>
    private static void AddNames<E>(OrderedDictionary<string, object?> map, string key, List<E> members)
        where E : struct, Enum => AddUnlessEmpty(map, key, members.ConvertAll<object?>(member => member.ToString()));

    /// <summary>
    /// Stores the collection itself, not a copy, so a caller that passes a live one must copy it
    /// first, as is done for TutorialWatched. Null is not accepted.
    /// </summary>
    private static void AddUnlessEmpty(OrderedDictionary<string, object?> map, string key, ICollection values)
    {
        if (values.Count > 0)
        {
            map[key] = values;
        }
    }
}
