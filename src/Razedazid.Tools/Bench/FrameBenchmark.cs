using System.CommandLine;
using Razedazid.Game;

namespace Razedazid.Tools;

internal sealed class FrameBenchmark : IBenchmark
{
    private const float SecondsToEngage = 3;

    public Command Build()
    {
        var units = new Option<int>("--units") { Description = "Units alive at any moment", DefaultValueFactory = _ => 300 };
        var command = new Command("frame", "Time whole frames of a crowded battle in the real window") { units };
        command.SetAction(given => FrameMeter.Run(() => StartBattle(given.GetValue(units))));
        return command;
    }

    private static async Task StartBattle(int units)
    {
        RazedazidGame.Prepare();
        var battle = new StagedBattle(land: 1, stage: 8);
        EUnitId[] kinds = [.. Enum.GetValues<EUnitId>().Where(id => id != EUnitId.None)];
        battle.KeepUp(units / 2, kinds, kinds);
        await battle.Ready;
        await Wait.Seconds(SecondsToEngage);
    }
}
