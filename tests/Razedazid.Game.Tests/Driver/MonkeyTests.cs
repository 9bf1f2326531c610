/*
 * Runs a seeded random player against the game, with and without injected faults, and expects no
 * errors and no dead ends. The first two tests judge whole runs by their written output, while the
 * third builds the parts of a run by hand to try the check for a way out of one awkward lobby.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Driver;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void AShortRunFindsNothing(int seed, bool faults)
    {
        var output = Run(new MonkeyOptions(seed, Actions: 500, faults));

        // The whole output is the failure message, so a failing seed shows what it did.
        Assert.True(output.TrimEnd().EndsWith("actions=500 errors=0 stuck=0", StringComparison.Ordinal), output);
    }

    [Fact]
    public void ASeedRepeatsEveryActionAndFault()
    {
        // Verbose output is what gives the comparison of two runs something to compare beyond the
        // summary line.
        var options = new MonkeyOptions(Seed: 3, Actions: 200, Faults: true) { Verbose = true };

        Assert.Equal(Run(options), Run(options));
    }

    // The start button stays disabled until a unit is deployed, which takes four clicks in a row without an Escape.
    [Fact]
    public void ALobbyWithNothingDeployedIsLeftByDeployingAUnit()
    {
        using var game = new GameDriver().StartInLobby(PreparedSave.Early, player => player.LandData.DeployedUnits.Clear());
        var journal = new Journal(new MonkeyOptions(Seed: 0, Actions: 1000, Faults: false), TextWriter.Null);
        var faults = new RandomFaults(game.Services.Faults, new Random(0), journal);
        var exits = new ExitWatch(game, new Gestures(game, new Random(0), journal, []), faults, journal);

        // Confirms that the lobby really begins without a usable start button.
        Assert.False(game.CanReach(LobbyView.I.buttons["startButton"].SceneObject));
        // The check is made with the count already at the 1000 actions that the options allow.
        journal.Actions = 1000;

        Assert.True(exits.Check(), string.Join(" | ", game.Texts));
        // Quitting would also leave the lobby, so it is ruled out separately.
        Assert.False(App.QuitRequested, "The way out was to quit.");
        Assert.NotEmpty(PlayerDataManager.I.DeployedUnits);
    }

    private static string Run(MonkeyOptions options)
    {
        var output = new StringWriter();
        new Monkey(options, output).Run();
        return output.ToString();
    }
}
