/*
 * Measures how long one simulation step takes in battles of three sizes. Build makes the command,
 * which calls Measure once to warm up the code and then once per size; each run has its own host
 * and battle, steps it until it is steady, and then times further steps. The figures come back as
 * a Result, whose Details are printed only with "--verbose".
 */
using System.CommandLine;
using System.Diagnostics;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>Times the battle's fixed step, with movement and the playback of its commands, on one thread.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    /// <summary>Three minutes of battle: by then the front has formed and the buffers have reached their sizes.</summary>
    private const int WarmUpSteps = 5400;
    /// <summary>
    /// One minute of battle at the rate the warm-up implies, 30 steps a second.
    /// </summary>
    private const int MeasuredSteps = 1800;

    private static readonly int[] Sizes = [100, 300, 1000];

    public Command Build()
    {
        var verbose = new Option<bool>("--verbose") { Description = "Also print processor time, hits and deaths" };
        var command = new Command("battle", "Time the fixed step of steady battles of 100, 300 and 1000 units") { verbose };
        command.SetAction(arguments =>
        {
            // The first battle only gives the runtime time to optimise the code.
            Measure(Sizes[1]);
            // Select is lazy, so each battle is measured and printed before the next one starts.
            foreach (Result result in Sizes.Select(Measure))
            {
                Console.WriteLine(result.Summary);
                if (arguments.GetValue(verbose))
                {
                    Console.WriteLine(result.Details);
                }
            }
        });
        return command;
    }

    private static Result Measure(int units)
    {
        using var host = new HeadlessHost();
        var battle = new SteadyBattle(DesignDataLoader.Load(), units);
        battle.Run(WarmUpSteps);

        // Allocated before the byte count starts, so the array is not charged to the battle.
        var milliseconds = new double[MeasuredSteps];
        (long hits, int deaths, double cpu, long bytes) = (battle.Hits, battle.Deaths, 0, GC.GetAllocatedBytesForCurrentThread());
        for (int i = 0; i < MeasuredSteps; i++)
        {
            battle.Tend();
            // Subtracting before and adding after each step sums the processor time of the steps
            // and leaves Tend out, although its allocations do count in the bytes.
            cpu -= Usage.ThreadCpuMilliseconds;
            long start = Stopwatch.GetTimestamp();
            battle.Step();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpu += Usage.ThreadCpuMilliseconds;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Once sorted, index 900 is the median and index 1782 the 99th percentile, so Worst is not
        // the slowest step.
        Array.Sort(milliseconds);
        return new Result(
            units,
            milliseconds[MeasuredSteps / 2],
            milliseconds[MeasuredSteps * 99 / 100],
            bytes / MeasuredSteps,
            cpu / MeasuredSteps,
            (double)(battle.Hits - hits) / MeasuredSteps,
            (double)(battle.Deaths - deaths) / MeasuredSteps);
    }

    private sealed record Result(int Units, double Median, double Worst, long Bytes, double Cpu, double Hits, double Deaths)
    {
        public string Summary => $"units={Units} step_ms={Median:0.000} p99_ms={Worst:0.000} bytes_per_step={Bytes}";

        public string Details => $"  cpu_ms={Cpu:0.000} hits_per_step={Hits:0.0} deaths_per_step={Deaths:0.00}";
    }
}
