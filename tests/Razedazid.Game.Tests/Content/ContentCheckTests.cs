/*
 * Proves that the content checks notice mistakes, both in the JSON data and in the text terms used
 * by code. The constructor copies the design and text folders into a temporary folder, a test then
 * damages one file or adds a source file there, and a checker is run over the result. xUnit
 * creates a new instance for each case, so no case sees another's damage, and Dispose removes the
 * copy afterwards.
 */
using System.Text.RegularExpressions;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Content;

/// <summary>Spoils a copy of the real content in one place and expects the checker to name the offender.</summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// Made anew for each case and owned by it, since the tests write into it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("content").FullName;

    public ContentCheckTests()
    {
        foreach (var folder in new[] { "design", "text" })
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
            // Takes the files directly inside each folder; subfolders are not copied.
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", folder)))
            {
                File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)));
            }
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Each row gives a file, a record in it, a regular expression, its replacement and part of the
    /// expected message. In the second row, the first "B" after "Ice_2" in units.json becomes "R",
    /// and the checker must answer that the colour must be B. The message may concern another file
    /// than the damaged one: changing recipe.json is reported against costs.json.
    /// </summary>
    [Theory]
    [InlineData("design/units", "None", "\"Ground\"", "\"Air\"", "Unit None: describes the towers")]
    [InlineData("design/units", "Ice_2", "\"B\"", "\"R\"", "Unit Ice_2: Color must be B")]
    [InlineData("design/units", "Fire_3", "PowerUp", "Anger", "Unit Fire_3: needs 5 distinct abilities")]
    [InlineData("design/units", "Fire_3", "\"Cost\"", "\"Price\"", "units.json")]
    [InlineData("design/abilities", "ActionBasic_Fire_2", "\"Any\"", "\"Air\"", "ActionBasic_Fire_2: must reach Ground")]
    [InlineData("design/abilities", "ActionBasic_Fire_2", "PreDelay\": [0-9.]+", "PreDelay\": 0.2", "Fire_2: PreDelay must be")]
    [InlineData("design/abilities", "MaxHealthUP", "This.Level", "Level", "MaxHealthUP: None.Level always reads 0")]
    [InlineData("design/abilities", "MaxHealthUP", "This.Level", "This.Levle", "Levle")]
    [InlineData("design/abilities", "MaxHealthUP", "This.Level", "This.Level*0.1", "MaxHealthUP: the constant")]
    [InlineData("design/abilities", "MaxHealthUP", "Always", "Always, Hit", "must have exactly one trigger")]
    [InlineData("design/abilities", "MaxHealthUP", "AdditionalMaxHealthRate", "Shield", "30 times a second")]
    [InlineData("design/abilities", "ThronShield", "\\[\\{ \"Reference[^\\]]+\\]", "[]", "ThronShield: needs a condition")]
    [InlineData("design/action-events", "Fire_DeathBoom", "\"Area\"", "\"Splash\"", "Fire_DeathBoom: never hits as Splash")]
    [InlineData("design/buffs", "Cold", "Value\": \"\\d+", "Value\": \"95", "can take all of AdditionalMovementSpeedRate")]
    [InlineData("design/buffs", "Concentration", "\\*=", "=", "Concentration: setting a missing buff to 0")]
    [InlineData("design/relics", "LifeStone", "true", "false", "LifeStone: OnUnit must be true")]
    [InlineData("design/relics", "LifeStone", "1-1", "1-3", "LifeStone: must unlock at a land's first stage")]
    [InlineData("design/relics", "GoldenHeart", "\"Value\": \"N", "\"Value\": \"This.LastActivationTime", "always reads 0")]
    [InlineData("design/relics", "MoveStone", "Always", "Spawn", "AdditionalMovementSpeedRate does nothing on Spawn")]
    [InlineData("design/relics", "PowerStone", "Always", "Summon", "PowerStone: the battle never raises Summon")]
    [InlineData("design/relics", "HeavyStone", "\\+=", "*=", "HeavyStone: must begin with AdditionalMaxHealthRate +=")]
    [InlineData("design/runes", "SpeedRune", "Value\": \"N", "Value\": \"This.Level", "SpeedRune: This.Level always reads 0")]
    [InlineData("design/stages", "Ice_1", "Ice_2", "Ice_5", "Stage 2-1: must unlock its land's unit 2")]
    [InlineData("design/settings", "TowerY", "-10", "0", "TowerY must be -10")]
    [InlineData("design/waves", "Fire_1", "UnitCount\": \\d+", "UnitCount\": 9", "Stage 1-1: its first wave")]
    [InlineData("design/recipe", "ProductionCosts", "5", "6", "costs.json: differs from what recipe.json makes")]
    [InlineData("text/relics", "K/Relic_Potato", "\"en\"", "\"fr\"", "K/Relic_Potato: has no text in \"en\"")]
    [InlineData("text/relics", "K/Relic_Potato", "Texts/Relic_Potato", "Texts/Potato", "Texts/Relic_Potato: is missing")]
    [InlineData("text/relics", "Texts/Relic_Potato", "CValue0", "Range", "Relic_Potato: its languages use different parameters")]
    [InlineData("text/rune-effects", "Texts/Rune_CalmRune", "Value0", "OneMinusValue0", "OneMinusValue0, which Rune CalmRune")]
    public void A_mistake_in_the_data_is_named(string file, string record, string pattern, string mistake, string expected)
    {
        var path = Path.Combine(root, file + ".json");
        var text = File.ReadAllText(path);
        // Replaces only the first match at or after the quoted record name. The search does not
        // stop at the end of the record, so a pattern has to occur within it to damage the right
        // one. A record name that is not in the file gives a start of -1, which makes Replace
        // throw.
        File.WriteAllText(path, new Regex(pattern).Replace(text, mistake, count: 1, startat: text.IndexOf($"\"{record}\"")));

        // Looks for one fitting message among all of them, because a single mistake may break
        // several rules.
        Assert.Contains(ContentChecker.FindProblems(new ProjectContent(root, root)), problem => problem.Contains(expected));
    }

    /// <summary>
    /// A literal term needs an exact text, while a joined or interpolated one needs at least one
    /// text that fits its pattern. Parameters are checked when they are written out in the call; a
    /// variable in their place raises no problem. Terms inside comments and strings passed to other
    /// calls are left alone.
    /// </summary>
    [Theory]
    [InlineData("""Util.loc("UI/#없는말")""", "Screen.cs:1: UI/#없는말 has no text")]
    [InlineData("""Util.loc("UI/#없는_" + race)""", "Screen.cs:1: no text fits \"UI/#없는_\"")]
    [InlineData("""Util.loc($"K/Relic_{id}_Title")""", "Screen.cs:1: no text fits $\"K/Relic_{id}_Title\"")]
    [InlineData("""Util.loc("Texts/Relic_Potato", ("Value0", 1))""", "Screen.cs:1: Texts/Relic_Potato is not given CValue0")]
    [InlineData("""Util.loc("Texts/Relic_Potato", values)""", null)]
    [InlineData("""Util.loc($"K/Relic_{id}") /* "UI/#없는말" */""", null)]
    [InlineData("""Download("IAP/Android/")""", null)]
    public void A_term_in_code_needs_its_text_and_its_parameters(string code, string? expected)
    {
        // The snippet becomes the only line of the file, hence the "Screen.cs:1" in the messages.
        File.WriteAllText(Path.Combine(root, "Screen.cs"), code + ";");

        // SingleOrDefault gives null when nothing is found and throws on a second problem, so each
        // row expects exactly one message or none.
        Assert.Equal(expected, new CodeTextCheck().FindProblems(new ProjectContent(root, root)).SingleOrDefault());
    }
}
