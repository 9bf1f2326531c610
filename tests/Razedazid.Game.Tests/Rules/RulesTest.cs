/*
 * Starts the engine before a test, stops it afterwards, and turns short texts into the define
 * lists that rule tests feed to the evaluator. xUnit builds a new instance for each test case, so
 * the constructor and Dispose bracket one case and the log starts empty. Defines hands each text
 * to Define, which cuts it into a trigger, effects and an optional condition for Effect and
 * Conditions to parse.
 */
namespace Razedazid.Game.Tests.Rules;

/// <summary>Runs the engine round a test, keeps its log, and writes defines briefly.</summary>
public abstract class RulesTest : IDisposable
{
    private readonly List<LogEntry> log = [];

    protected RulesTest()
    {
        // Property initialisers run before this body, so Folder already exists when the engine
        // receives it.
        App.Start(new AppOptions { DataFolder = Folder, Deterministic = true });
        Log.Written += log.Add;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("rules").FullName;

    public void Dispose()
    {
        // The engine stops before the data folder it was given is deleted.
        App.Stop();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// One define for each text of the form "Hit: if Self.Power > 3 or ...; Self.Shield += 5; Self.ActionEvent.FlameDamage = 1".
    /// A value that ends in % is a percentage, and " x Reference" adds a value multiplier.
    /// </summary>
    public static DefineList Defines(params string[] defines) =>
        SpecLoader.ConvertToDefineList([.. defines.Select(Define)], ETriggerType.None, new DataLocation("test"));

    /// <summary>A file whose JSON is written with single quotes.</summary>
    protected static DesignFile Json(string text) => new("test.json", text.Replace('\'', '"'));

    /// <summary>Design data with an empty record for every id.</summary>
    protected static GameConfig EmptyConfig()
    {
        var config = new GameConfig { GlobalSetting = new GlobalSetting { ActionRangeMultiplier = 0.5f, BaseTowerX = 15 } };
        Fill(config.UnitSpecs);
        Fill(config.AbilitySpecs);
        Fill(config.ProfAbilitySpecs);
        Fill(config.RelicSpecs);
        Fill(config.RuneSpecs);
        Fill(config.PenaltySpecs);
        Fill(config.BuffSpecs);
        Fill(config.ActionEventSpecs);
        return config;
    }

    protected string[] Logged(LogLevel level) => [.. log.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    private static void Fill<TId, TSpec>(SpecTable<TId, TSpec> table)
        where TId : struct, Enum
        where TSpec : struct => Array.ForEach(Enum.GetValues<TId>(), id => table.Set(id, default));

    private static SpecLoader.DefineData Define(string text)
    {
        // "Hit: if Self.Power > 3; Self.Shield += 5" gives "Hit", "if Self.Power > 3" and
        // "Self.Shield += 5". Without a condition SingleOrDefault yields null, and a second one
        // makes it throw.
        var parts = text.Split([':', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var conditions = parts.Where(IsCondition).Select(part => Conditions(part[3..])).SingleOrDefault();
        return new(
            Enum.Parse<ETriggerType>(parts[0]),
            [.. parts[1..].Where(part => !IsCondition(part)).Select(Effect)],
            conditions);

        static bool IsCondition(string part) => part.StartsWith("if ", StringComparison.Ordinal);
    }

    private static SpecLoader.EffectData Effect(string text)
    {
        var factors = text.Split(" x ");
        // Only three words are read, so a value must be written without spaces, as in "Self.Shield
        // += 50%".
        var words = factors[0].Split(' ');
        // A last segment that is no action event, such as "Shield", leaves actionEvent at its
        // default.
        Enum.TryParse<EActionEventId>(words[0].Split('.')[^1], out var actionEvent);
        return new(words[0], words[1], words[2].EndsWith('%'), words[2].TrimEnd('%'), "0.5", factors[1..], 0,
            new EffectActionEvent { ActionEventId = actionEvent });
    }

    private static SpecLoader.ConditionData Conditions(string text)
    {
        var leaves = text.Split([" and ", " or "], StringSplitOptions.None)
            .Select(leaf => leaf.Split(' '))
            .Select(words => new SpecLoader.ConditionData(words[0], words[1], words[2], 0, 0, null, false, null));
        // One " or " anywhere turns the whole flat group into "or", so a text cannot mix both
        // operators.
        return new(null, text.Contains(" or ") ? "or" : "and", null, 0, 0, null, false, [.. leaves]);
    }
}
