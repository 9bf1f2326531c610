/*
 * Builds the command line from the verbs that Discovery creates, sorted by name, and returns the
 * exit code of the one invoked.
 */
using System.CommandLine;

namespace Razedazid.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Development tools. Run them as ./dev.sh VERB.");
        foreach (var verb in Discovery.CreateAll<IVerb>().Select(verb => verb.Build()).OrderBy(verb => verb.Name))
        {
            root.Subcommands.Add(verb);
        }

        return root.Parse(args).Invoke();
    }
}
