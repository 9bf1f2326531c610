/*
 * Lets a Monkey work the game at random and turns its verdict into an exit code. Build gathers the
 * seed, the number of actions and the switches into a MonkeyOptions; the Monkey writes to the
 * console, and a true result from Run becomes 0, a false one 1.
 */
using System.CommandLine;

namespace Razedazid.Tools;

internal sealed class MonkeyVerb : IVerb
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed does the same things", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "How many things to do", DefaultValueFactory = _ => 10_000 };
        var faults = new Option<bool>("--faults") { Description = "A tenth of the service calls fail or are slow" };
        var verbose = new Option<bool>("--verbose") { Description = "Print every action and fault" };
        // Null when left out, and handed on to the options like that.
        var picture = new Option<string>("--picture") { Description = "Save the last frame to this PNG", HelpName = "FILE" };

        var command = new Command("monkey", "Click, drag and type at random, and report errors and dead ends")
        {
            seed, actions, faults, verbose, picture,
        };
        command.SetAction(given =>
        {
            var options = new MonkeyOptions(given.GetValue(seed), given.GetValue(actions), given.GetValue(faults))
            {
                Verbose = given.GetValue(verbose),
                Picture = given.GetValue(picture),
            };
            return new Monkey(options, Console.Out).Run() ? 0 : 1;
        });
        return command;
    }
}
