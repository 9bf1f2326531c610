using System.CommandLine;

namespace Razedazid.Tools;

internal sealed class BenchVerb : IVerb
{
    public Command Build()
    {
        var command = new Command("bench", "Measure speed");
        foreach (var benchmark in Discovery.CreateAll<IBenchmark>())
        {
            command.Subcommands.Add(benchmark.Build());
        }

        return command;
    }
}

/// <summary>One sub-verb of <c>./dev.sh bench</c>. Every class that implements this is offered.</summary>
internal interface IBenchmark
{
    Command Build();
}
