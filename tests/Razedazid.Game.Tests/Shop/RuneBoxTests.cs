/*
 * Checks rune box draws and local purchases against boxes and products written by the tests
 * themselves. The constructor sets up the progression managers and unlocks two runes; a test then
 * swaps in its box table or product, grants currency and lets IapManager draw or buy. Results are
 * read from the return value, the balances and the single log document each operation leaves.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Tests.Shop;

public sealed class RuneBoxTests : IDisposable
{
    private readonly SignedInGame _game = new();

    public RuneBoxTests()
    {
        ProgressionManagers.Template().Under(null);
        Unlock(ERuneId.CalmRune, ERuneId.SpeedRune);
    }

    private static IapManager Shop => IapManager.I;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSeedFixesTheBoxesFirstAndThenTheRunesTypeByType()
    {
        // Seed 5489 gives 0.81, 0.14, 0.91 for the boxes, then 0.84, 0.13, 0.97, 0.91, 0.22 for the runes.
        UseBox("[{'Type':'randomRune1','Amount':1,'Rate':1},{'type':'randomRune3','amount':2,'rate':1}]");
        // With equal rates, 0.81 and 0.91 pick the second box entry and 0.14 the first, which
        // gives 2 + 1 + 2 = 5 runes. That entry spells its keys in lower case and must be read all
        // the same.
        Shop.SetRandomBoxSeed(5489);
        _game.Grant(ECurrency.RuneBoxT12345, 4);

        var runes = Shop.GetRandomBox(3);
        _game.RunFrames();

        // New is judged by rune and grade together: the common CalmRune is new after the rare one,
        // but a second rare one is not.
        RuneDrawResult[] expected =
        [
            new(ERuneId.SpeedRune, ERarityGrade.Rare, isNew: true, isLUP: false),
            new(ERuneId.CalmRune, ERarityGrade.Rare, isNew: true, isLUP: false),
            new(ERuneId.CalmRune, ERarityGrade.Common, isNew: true, isLUP: false),
            new(ERuneId.CalmRune, ERarityGrade.Rare, isNew: false, isLUP: true),
            new(ERuneId.SpeedRune, ERarityGrade.Rare, isNew: false, isLUP: true),
        ];
        Assert.Equal(expected, runes);
        Assert.Equal(1, _game.Stored(ECurrency.RuneBoxT12345));
        var records = ((List<object?>)Logged("randomBoxResults")["randomUsedLogs"]!).Cast<OrderedDictionary<string, object?>>();
        // Three box draws and five rune draws share one running count, hence eight records.
        Assert.Equal([1L, 2L, 3L, 4L, 5L, 6L, 7L, 8L], records.Select(record => record["Count"]));
    }

    /// <summary>
    /// In turn: no entries, an unknown type, a type listed twice, an amount that is no number, and
    /// a valid box with no rune unlocked to fill it.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("[{'Type':'randomRuneX','Amount':1,'Rate':1}]", true)]
    [InlineData("[{'Type':'randomRune1','Amount':1,'Rate':1},{'Type':'randomRune1','Amount':1,'Rate':1}]", true)]
    [InlineData("[{'Type':'randomRune1','Amount':'one','Rate':1}]", true)]
    [InlineData("[{'Type':'randomRune1','Amount':1,'Rate':1}]", false)]
    public void ABoxThatCannotBeDrawnIsNotSpent(string box, bool anyRuneUnlocked)
    {
        // The refusal logs an error, which would otherwise fail the test.
        _game.FailOnLoggedError = false;
        _game.Grant(ECurrency.RuneBoxT12345, 1);
        UseBox(box);
        Unlock(anyRuneUnlocked ? [ERuneId.CalmRune] : []);

        Assert.Null(Shop.GetRandomBox(1));

        Assert.Equal(1, CashDataManager.I.GetCurrency(ECurrency.RuneBoxT12345));
    }

    /// <summary>
    /// Two are bought. The first case pays 2 * 10 of 30 keys for 2 * 3 stones and ignores the
    /// unknown content. In the last, the runeSlot reward fails, so neither the keys nor the stones
    /// may change.
    /// </summary>
    [Theory]
    [InlineData("{'cost':{'key':10},'content':{'stone':3,'unknown':1}}", "Finished without error!", 10, 6)]
    [InlineData("{'cost':{'ads':1},'content':{'stone':3}}", "Invalid cost item :ads", 30, 0)]
    [InlineData("{'cost':{'key':10},'content':{'stone':3,'runeSlot':0}}", "Failed to reward :runeSlot", 30, 0)]
    public void ALocalPurchaseHappensWholeOrNotAtAll(string product, string message, long keys, long stones)
    {
        _game.Grant(ECurrency.Key, 30);
        Shop.AllProducts["offer"] = Parse(product);

        // The expected stones double as the expected outcome: 0 means that the purchase must
        // report failure.
        Assert.Equal(stones > 0, _game.Run(Shop.PurchaseLocal("offer", 2)));
        _game.Run(CashDataManager.I.SaveToFirestore());

        Assert.Equal((keys, stones), (_game.Stored(ECurrency.Key), _game.Stored(ECurrency.Stone)));
        Assert.Equal(message, Logged("localPurchaseLog")["message"]);
    }

    /// <summary>
    /// Single quotes keep the inline JSON readable. Each one is replaced, so a value cannot contain
    /// an apostrophe.
    /// </summary>
    private static JsonNode Parse(string json) => JsonNode.Parse(json.Replace('\'', '"'))!;

    private static void UseBox(string json) => Shop.BoxesJ = new JsonObject { ["runeBoxT12345"] = Parse(json) };

    /// <summary>These runes unlock at the player's stage, the others at the next one.</summary>
    private static void Unlock(params ERuneId[] runes)
    {
        // Skips the enum's lowest value. The others are all rewritten, so a later call fully
        // replaces the constructor's choice.
        foreach (var id in Enum.GetValues<ERuneId>()[1..])
        {
            var condition = new UnlockCondition { HasCondition = true, BeginStage = runes.Contains(id) ? 101 : 102 };
            GameConfig.I.RuneSpecs.Set(id, GameConfig.I.RuneSpecs[id] with { UnlockCondition = condition });
        }
    }

    private OrderedDictionary<string, object?> Logged(string kind)
    {
        // Single throws unless exactly one document was logged, so reading the log also checks
        // that.
        var collection = $"{SignedInGame.PathOf("log")}/{kind}";
        return _game.Services.Admin.Get($"{collection}/{_game.Services.Admin.List(collection).Single()}")!;
    }
}
