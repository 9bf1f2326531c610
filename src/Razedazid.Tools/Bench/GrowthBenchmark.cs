/*
 * Drives one windowless game through 10 warm-up battles and then rounds of 50, and prints heap,
 * resident memory and scene object count before and after each round. Build's action starts the
 * game in the lobby and hands it to After, which fights the battles, returns to the lobby each
 * time and only then takes the readings. The same game serves the whole run, so whatever a battle
 * leaves behind adds up from round to round.
 */
using System.CommandLine;

namespace Razedazid.Tools;

/// <summary>Fights and gives up battle after battle without a window, and sees what is left behind in the lobby.</summary>
internal sealed class GrowthBenchmark : IBenchmark
{
    /// <summary>These fill the caches, which is not growth.</summary>
    private const int WarmUpBattles = 10;
    private const int MeasuredBattles = 50;
    private const int UnitsPerTeam = 20;
    private const int SecondsPerBattle = 5;

    public Command Build()
    {
        var rounds = new Option<int>("--rounds")
        {
            Description = $"How many times to fight {MeasuredBattles} battles, to see whether memory levels off",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("growth", $"Compare the memory before and after {MeasuredBattles} battles") { rounds };
        command.SetAction(given =>
        {
            using var game = new GameDriver(new() { FrameSeconds = BridgeSystem.StepSeconds }).StartInLobby(PreparedSave.Late);
            var before = After(game, WarmUpBattles);
            for (var round = 0; round < given.GetValue(rounds); round++)
            {
                var after = After(game, MeasuredBattles);
                Console.WriteLine(
                    $"battles={MeasuredBattles} heap_mb={before.Heap:0.0}..{after.Heap:0.0} "
                    + $"resident_mb={before.Resident:0}..{after.Resident:0} scene_objects={before.Objects}..{after.Objects}");
                // Each round is compared with the end of the one before, so a leak shows as a rise
                // on line after line, while a filled cache shows as figures that level off.
                before = after;
            }
        });
        return command;
    }

    private static (double Heap, double Resident, int Objects) After(GameDriver game, int battles)
    {
        var armies = new Armies();
        for (var battle = 0; battle < battles; battle++)
        {
            Fight(game.EnterBattle(), armies);
            ReturnToLobby(game.EndBattle(win: false));
        }

        // The driver's own records of the sounds and the log are no part of the game.
        game.PlayedClips.Clear();
        game.ForgetLogged();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // The heap figure is already taken. This harder collection gives freed pages back to the
        // system, so that the working set read below holds less of the collector's slack.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Inactive objects count too, since a hidden object left behind is still growth.
        var objects = SceneObject.Root.SelfAndDescendants(includeInactive: true).Count();
        return (heap / Usage.Megabyte, Environment.WorkingSet / Usage.Megabyte, objects);
    }

    private static void Fight(GameDriver game, Armies armies)
    {
        armies.Reinforce(ETeam.Player, UnitsPerTeam, [.. PlayerDataManager.I.DeployedUnits]);
        armies.Reinforce(ETeam.Enemy, UnitsPerTeam, [.. Armies.AllKinds.Where(kind => RazedazidUtil.ThisLandUnit(kind))]);
        for (var second = 0; second < SecondsPerBattle; second++)
        {
            game.RunSeconds(1);
            game.Draw();
        }
    }

    private static void ReturnToLobby(GameDriver game)
    {
        game.RunSeconds(4);
        game.Draw();
        // The popups must be gone before the wait for the combat setup, which is then closed by
        // its own button, so that the next battle starts from a clear lobby.
        game.Run(PellgrovePopupManager.I.CloseAll());
        game.WaitFor<PopupCombatSetup>();
        game.RunSeconds(1);
        game.Draw();
        game.Click("PopupCombatSetup/Close");
        game.RunSeconds(2);
    }
}
