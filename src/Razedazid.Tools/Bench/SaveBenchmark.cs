using System.CommandLine;
using System.Diagnostics;

namespace Razedazid.Tools;

/// <summary>
/// Times the saves of a late record on the main thread: what a change pays when it asks for one, and the frames until the
/// server's answer has been taken in. The data folder lies on the disk of the temporary files, as a player's would. The
/// processor time leaves out the waits for the disk, which other programs on the machine lengthen.
/// </summary>
internal sealed class SaveBenchmark : IBenchmark
{
    private const int WarmUpSaves = 30;
    private const int MeasuredSaves = 200;

    public Command Build()
    {
        var command = new Command("save", $"Time {MeasuredSaves} saves of a late record on the main thread");
        command.SetAction(_ =>
        {
            using var folder = new TemporaryFolder();
            using var game = new GameDriver(new() { DataFolder = folder.Path }).StartInLobby(PreparedSave.Late);
            Measure(game, WarmUpSaves);
            var saves = Measure(game, MeasuredSaves);
            var record = RecordCodec.Encode(PlayerDataManager.I.Data).Length;
            Console.WriteLine(
                $"request_ms={Median(saves, save => save.Request):0.00} "
                + $"p99_ms={Percentile(saves, save => save.Request, 99):0.00} "
                + $"answer_frame_ms={Median(saves, save => save.Answer):0.00} "
                + $"p99_ms={Percentile(saves, save => save.Answer, 99):0.00}");
            Console.WriteLine(
                $"  cpu_ms_per_save={Median(saves, save => save.Cpu):0.00} idle_frame_ms={Median(saves, save => save.Idle):0.00} "
                + $"record_kb={record / 1024.0:0.0}");
        });
        return command;
    }

    /// <summary>One changed counter per save, which no screen shows, so that the frames hold nothing but the save.</summary>
    private static Save[] Measure(GameDriver game, int count)
    {
        var player = PlayerDataManager.I;
        var saves = new Save[count];
        for (var index = 0; index < count; index++)
        {
            var idle = Time(() => game.RunFrames());
            player.AccumulateKeysByKill(1);
            Task? save = null;
            var request = Time(() => save = player.Save());
            var answer = (Wall: 0.0, Cpu: 0.0);
            while (!save!.IsCompleted)
            {
                var frame = Time(() => game.RunFrames());
                answer = (Math.Max(answer.Wall, frame.Wall), answer.Cpu + frame.Cpu - idle.Cpu);
            }

            save.GetAwaiter().GetResult();
            saves[index] = new Save(request.Wall, answer.Wall, request.Cpu + answer.Cpu, idle.Wall);
        }

        return saves;
    }

    private static (double Wall, double Cpu) Time(Action action)
    {
        var cpu = Usage.ThreadCpuMilliseconds;
        var clock = Stopwatch.StartNew();
        action();
        return (clock.Elapsed.TotalMilliseconds, Usage.ThreadCpuMilliseconds - cpu);
    }

    private static double Median(Save[] saves, Func<Save, double> time) => Percentile(saves, time, 50);

    private static double Percentile(Save[] saves, Func<Save, double> time, int percent)
    {
        var sorted = saves.Select(time).Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    /// <summary>Milliseconds: the request, the longest frame until the answer, all processor time, and a frame before.</summary>
    private readonly record struct Save(double Request, double Answer, double Cpu, double Idle);
}
