/*
 * Draws the chosen screens, one PNG for each shot and language. Build fills in the default size
 * and the pattern that matches all names; Run chooses the shots and lets Pictures.TryMake report
 * each one.
 */
using System.CommandLine;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

internal sealed class ShotsVerb : IVerb
{
    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write NAME.ko.png and NAME.en.png" };
        var size = Pictures.SizeOption();
        var only = Pictures.OnlyOption("shot");
        var command = new Command("shots", "Draw every screen to PNG files, without a display") { folder, size, only };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder).FullName, given.GetValue(size) ?? new HeadlessOptions(), given.GetValue(only) ?? "*"));
        return command;
    }

    private static int Run(string folder, HeadlessOptions options, string pattern)
    {
        var shots = Pictures.Choose(Shot.All, shot => shot.Name, pattern, "shot");
        // Counts failed pairs of shot and language; the others are still drawn after a failure.
        var failures = shots.Sum(shot => Localizer.Languages.Count(language => !Pictures.TryMake(shot.Name, language, () =>
        {
            var path = Path.Combine(folder, $"{shot.Name}.{language}.png");
            return (shot.Take(language, path, options), path);
        })));
        // An empty choice fails too, so a mistyped name does not pass for success.
        return shots.Count > 0 && failures == 0 ? 0 : 1;
    }
}
