/*
 * Plays the game through without a person and turns the outcome into an exit code. The action set
 * in Build finds the play style by name, adds the favourite to it, and gives it to a Campaign
 * together with the seed and a report on the console. Campaign.Play decides the result: 0 when it
 * returns true, otherwise 1. ParseStage makes the key at which play stops.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Razedazid.Tools;

internal sealed class CampaignVerb : IVerb
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1 };
        var until = new Option<int>("--until")
        {
            Description = "Stop when this stage is cleared, instead of after the first stage of a replay",
            HelpName = "LAND-STAGE",
            CustomParser = ParseStage,
        };
        var style = new Option<string>("--style") { Description = "Who plays", DefaultValueFactory = _ => "greedy" };
        // The accepted names are the keys of the table the action indexes, so an unknown style is
        // refused while parsing and the lookup cannot miss.
        style.AcceptOnlyFromAmong([.. PlayStyle.ByName.Keys]);
        var favourite = new Option<int?>("--favourite")
        {
            Description = "Field only each land's unit of this number, once it is owned",
            HelpName = "1-9",
        };
        var verbose = new Option<bool>("--verbose") { Description = "Also print a line for every fight" };

        var command = new Command("campaign", "Play the whole game by clicks, and print how each stage went")
        {
            seed, until, style, favourite, verbose,
        };
        command.SetAction(given =>
        {
            var player = PlayStyle.ByName[given.GetRequiredValue(style)] with { Favourite = given.GetValue(favourite) };
            using var campaign = new Campaign(given.GetValue(seed), player, new Report(Console.Out, given.GetValue(verbose)));
            // Without --until the value is 0, the default of int.
            return campaign.Play(lastStageKey: given.GetValue(until)) ? 0 : 1;
        });
        return command;
    }

    private static int ParseStage(ArgumentResult argument)
    {
        // Exactly three characters match: "2-3" gives Key(2, 3), while "3-1" and "1-10" fall
        // through to the error.
        if (argument.Tokens[0].Value is [>= '1' and <= '2' and var land, '-', >= '1' and <= '8' and var stage])
        {
            return StageSpec.Key(land - '0', stage - '0');
        }

        argument.AddError("--until takes a stage from 1-1 to 2-8.");
        return 0;
    }
}
