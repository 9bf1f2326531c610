using System.CommandLine;
using System.Diagnostics;

namespace Razedazid.Tools;

internal sealed class BenchVerb : IVerb
{
    private static readonly string[][] Everything =
        [["battle"], ["frame"], ["frame", "--gl"], ["startup"], ["popups"], ["growth"], ["save"]];

    public Command Build()
    {
        var command = new Command("bench", "Measure speed and memory: everything, or one benchmark");
        foreach (var benchmark in Discovery.CreateAll<IBenchmark>())
        {
            command.Subcommands.Add(benchmark.Build());
        }

        command.SetAction(_ => Everything.Count(arguments => !RunAlone(arguments)));
        return command;
    }

    /// <summary>Starts one of the programs that lie beside this one.</summary>
    public static Process Launch(string program, params string[] arguments) =>
        Process.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, program + ".dll"), .. arguments]);

    // In a process of its own, a benchmark finds nothing compiled, cached or allocated by the one before.
    private static bool RunAlone(string[] arguments)
    {
        Console.WriteLine($"# bench {string.Join(' ', arguments)}");
        using var benchmark = Launch("Razedazid.Tools", ["bench", .. arguments]);
        benchmark.WaitForExit();
        return benchmark.ExitCode == 0;
    }
}

/// <summary>One sub-verb of <c>./dev.sh bench</c>. Every class that implements this is offered.</summary>
internal interface IBenchmark
{
    Command Build();
}
