/*
 * Measures frame times with the game running in its window. Build passes Measure to WindowSession,
 * to run uncapped on a prepared save. Measure enters a battle, records a first stretch while
 * Introduce sends in one kind after another, then calls KeepUp and records a second stretch, so
 * that the cost of first appearances is reported apart from that of the crowd.
 */
using System.CommandLine;

namespace Razedazid.Tools;

/// <summary>Times whole frames of a crowded battle in the real window, under the combat screen, without a cap.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const float SecondsPerNewKind = 0.4f;
    private const float SecondsToEngage = 5;
    private const float MeasuredSeconds = 8;

    public Command Build()
    {
        var units = new Option<int>("--units") { Description = "Units alive at any moment", DefaultValueFactory = _ => 300 };
        var gl = new Option<bool>("--gl") { Description = "Draw through OpenGL even where it is emulated" };
        var all = new Option<bool>("--all-kinds") { Description = "Every kind of unit on both sides, which no real battle has" };
        var verbose = new Option<bool>("--verbose") { Description = "Also say where the memory is at the end" };
        var command = new Command("frame", "Time whole frames of a crowded battle in the real window") { units, gl, all, verbose };
        command.SetAction(given => WindowSession.Run(
            PreparedSave.Late,
            () => Measure(given.GetValue(units), given.GetValue(all), given.GetValue(verbose)),
            uncapped: true,
            emulatedGl: given.GetValue(gl)));
        return command;
    }

    private static async Task Measure(int units, bool allKinds, bool verbose)
    {
        await WindowSession.EnterBattle();
        var armies = new Armies();
        EUnitId[] own = allKinds ? Armies.AllKinds : [.. PlayerDataManager.I.DeployedUnits];
        EUnitId[] enemies = [.. Armies.AllKinds.Where(kind => allKinds || RazedazidUtil.ThisLandUnit(kind))];
        // Both sides come in while the recording below runs, so neither call is awaited.
        Introduce(armies, ETeam.Player, own, x: -2).Forget();
        Introduce(armies, ETeam.Enemy, enemies, x: 2).Forget();
        // Lasts two intervals longer than the enemies need: 10 kinds take 4 s and are recorded for
        // 4.8 s.
        var debuts = await FrameTimes.Record((enemies.Length + 2) * SecondsPerNewKind);

        // The count passed is half the total, rounded down: 300 gives 150, and so does 301.
        armies.KeepUp(units / 2, own, enemies);
        await Wait.UnscaledSeconds(SecondsToEngage);
        var crowd = await FrameTimes.Record(MeasuredSeconds);
        // The figures only count for a battle still running at normal speed with no popup over it;
        // otherwise none are printed.
        if (BridgeSystem.I.GameState != EGameState.Combat || GameTime.Scale != 1 || PellgrovePopupManager.I.HasAnyPopup)
        {
            throw new InvalidOperationException("The battle did not run until the end of the measurement.");
        }

        Console.WriteLine($"frame_ms={crowd.Median:0.00} p99_ms={crowd.Percentile(99):0.00} bytes_per_frame={crowd.Bytes}");
        Console.WriteLine($"  drawn_by={DeviceHost.Current.Graphics.Api} cpu_ms={crowd.Cpu:0.0}");
        Console.WriteLine($"  first_appearance_ms={debuts.Longest:0.0} first_appearance_cpu_ms={debuts.LongestCpu:0.0}");
        Console.WriteLine($"peak_mb={Usage.PeakMegabytes:0}");
        if (verbose)
        {
            Console.WriteLine($"  {MemoryUse.Describe()}");
        }
    }

    /// <summary>One kind after another comes in, close enough to fight at once.</summary>
    private static async Task Introduce(Armies armies, ETeam team, EUnitId[] kinds, float x)
    {
        foreach (var (index, kind) in kinds.Index())
        {
            // The z position cycles from -2 to 2, so the sixth kind comes in where the first did.
            armies.Send(team, kind, x, z: (index % 5) - 2);
            await Wait.UnscaledSeconds(SecondsPerNewKind);
        }
    }
}
