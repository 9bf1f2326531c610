using System.CommandLine;
using System.Diagnostics;

namespace Razedazid.Tools;

/// <summary>
/// Saves a late record again and again in the real window's lobby, without a frame cap, and compares the frames with
/// those of the same lobby at rest. Each save changes one counter that no screen shows, so the frames hold nothing else.
/// The request is what a change pays when it asks for a save: the local copy and the changed paths.
/// </summary>
internal sealed class SaveBenchmark : IBenchmark
{
    private const float MeasuredSeconds = 8;
    private const int FramesBetweenSaves = 6;
    private const int WarmUpSaves = 30;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public Command Build()
    {
        var command = new Command("save", "Time the saves of a late record in the real window's lobby");
        command.SetAction(_ => WindowSession.Run(PreparedSave.Late, Measure, uncapped: true));
        return command;
    }

    private static async Task Measure()
    {
        for (var save = 0; save < WarmUpSaves; save++)
        {
            await SaveOnce();
        }

        var resting = await FrameTimes.Record(MeasuredSeconds);
        using var stop = new CancellationTokenSource();
        List<Request> requests = [];
        var saving = SaveAgainAndAgain(requests, stop.Token);
        var busy = await FrameTimes.Record(MeasuredSeconds);
        stop.Cancel();
        await saving;

        var walls = requests.Select(request => request.Wall).Order().ToArray();
        var cpu = requests.Select(request => request.Cpu).Order().ToArray();
        var recordKb = RecordCodec.Encode(Player.Data).Length / 1024.0;
        Console.WriteLine(
            $"saves={walls.Length} request_ms={walls[walls.Length / 2]:0.00} p99_ms={walls[walls.Length * 99 / 100]:0.00} "
            + $"request_cpu_ms={cpu[cpu.Length / 2]:0.00} record_kb={recordKb:0.0}");
        Print("saving", busy);
        Print("resting", resting);
    }

    private static async Task SaveAgainAndAgain(List<Request> requests, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            requests.Add(await SaveOnce());
            for (var frame = 0; frame < FramesBetweenSaves; frame++)
            {
                await Wait.NextFrame();
            }
        }
    }

    private static async Task<Request> SaveOnce()
    {
        Player.AccumulateKeysByKill(1);
        var (clock, cpu) = (Stopwatch.StartNew(), Usage.ThreadCpuMilliseconds);
        var save = Player.Save();
        var request = new Request(clock.Elapsed.TotalMilliseconds, Usage.ThreadCpuMilliseconds - cpu);
        await save;
        return request;
    }

    private static void Print(string stretch, FrameTimes frames) => Console.WriteLine(
        $"  {stretch}: frame_ms={frames.Median:0.00} p99_ms={frames.Percentile(99):0.00} longest_ms={frames.Longest:0.0} "
        + $"longest_cpu_ms={frames.LongestCpu:0.0}");

    private readonly record struct Request(double Wall, double Cpu);
}
