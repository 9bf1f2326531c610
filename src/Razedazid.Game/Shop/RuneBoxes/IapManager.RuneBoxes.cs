using System.Text.Json;
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>One drawn rune: the first of its kind, or a copy that may have raised its level.</summary>
public readonly record struct RuneDrawResult(ERuneId id, ERarityGrade grade, bool isNew, bool isLUP);

public sealed partial class IapManager
{
    private const string RuneBoxType = "runeBoxT12345";
    private const int NoSuchBox = 2;

    private MersenneTwister? mersenneTwister;

    /// <summary>The runes in a list of pulled entries; unreadable text gives those found up to there.</summary>
    public static List<(string id, int rank)> ExtractRuneResults(string json)
    {
        var runes = new List<(string id, int rank)>();
        try
        {
            foreach (var rune in JsonNode.Parse(json)?.AsArray().SelectMany(pull => pull?["runeResult"] as JsonArray ?? []) ?? [])
            {
                if ((string?)rune?["id"] is { Length: > 0 } id)
                {
                    runes.Add((id, (int?)rune["rank"] ?? 0));
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Info("Error parsing JSON: " + error.Message);
        }

        return runes;
    }

    public void SetRandomBoxSeed(long seed) => mersenneTwister = new MersenneTwister(checked((uint)seed));

    /// <summary>Whether a draw would succeed. When it would not, the reason is logged as an error.</summary>
    public bool CanOpenRuneBoxes()
    {
        try
        {
            _ = Generator();
            _ = FindBox(RuneBoxType) ?? throw new InvalidDataException($"The box '{RuneBoxType}' is missing or empty.");
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException)
        {
            Log.Error("Rune boxes cannot be opened: " + error.Message);
            return false;
        }
    }

    /// <summary>
    /// Spends held boxes and adds their runes to the collection, and starts saving both. Null, with nothing spent, when
    /// too few are held or no draw is possible.
    /// </summary>
    public List<RuneDrawResult>? GetRandomBox(int count)
    {
        if (count < 1 || !CanOpenRuneBoxes() || !CashDataManager.I.ChangeCurrency(ECurrency.RuneBoxT12345, -count))
        {
            return null;
        }

        var result = GetRandomBoxLocal(RuneBoxType, count);
        result["boxType"] = RuneBoxType;
        result["count"] = count;
        FbFstManager.I.Log("randomBoxResults", result);
        Log.Info(DocumentJson.Write(result, indented: true));

        var runes = ExtractRuneResults(DocumentJson.Write(result["pulledItems"]))
            .Where(rune => Enum.IsDefined(typeof(ERuneId), rune.id))
            .Select(rune => Collect(Enum.Parse<ERuneId>(rune.id), (ERarityGrade)rune.rank))
            .ToList();
        SaveDraw().InBackground();
        return runes;
    }

    public OrderedDictionary<string, object?> GetRandomBoxLocal(string boxType, int count) =>
        FindBox(boxType)?.Draw(Generator(), count) ?? new() { ["resultCode"] = NoSuchBox };

    // The runes first: a crash between the two writes must not take the price and leave nothing for it.
    private static async Task SaveDraw()
    {
        await PlayerDataManager.I.SaveRunesIfDirty();
        await CashDataManager.I.SaveToFirestore();
    }

    private static ERuneId[] UnlockedRunes() =>
    [
        .. Enum.GetValues<ERuneId>().Where(id =>
            id != ERuneId.None && GameConfig.I.RuneSpecs[id].UnlockCondition.IsMetAt(PlayerDataManager.I.LandStageKey)),
    ];

    private static RuneDrawResult Collect(ERuneId id, ERarityGrade grade)
    {
        var player = PlayerDataManager.I;
        var key = new RuneKey(id, grade);
        var before = player.GetRuneLevel(key);
        player.AddRune(key, 1);
        return new RuneDrawResult(id, grade, isNew: before == 0, isLUP: before != 0 && before != player.GetRuneLevel(key));
    }

    private MersenneTwister Generator() =>
        mersenneTwister ?? throw new InvalidOperationException("The draw has not been seeded.");

    private RandomBox? FindBox(string boxType) =>
        BoxesJ?[boxType] is JsonArray { Count: > 0 } entries ? new RandomBox(entries, UnlockedRunes()) : null;
}
