/*
 * Runs ContentChecker over the repository's content, writes each problem to standard error and
 * their count to standard output, and exits with 0 only when there are none.
 */
using System.CommandLine;

namespace Razedazid.Tools;

internal sealed class ContentVerb : IVerb
{
    public Command Build()
    {
        var command = new Command("content", "Check the design data, the texts, and every reference to a text or an asset");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var problems = ContentChecker.FindProblems(Repository.Content);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"problems={problems.Count}");
        return problems.Count == 0 ? 0 : 1;
    }
}
