using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO.Enumeration;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

internal sealed class ShotsVerb : IVerb
{
    private const int LongestSide = 8192;

    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write NAME.ko.png and NAME.en.png" };
        var size = new Option<HeadlessOptions?>("--size")
        {
            Description = "1280x720 by default",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var only = new Option<string>("--only") { Description = "One shot, or several by a pattern with *", HelpName = "NAME" };
        var command = new Command("shots", "Draw every screen to PNG files, without a display") { folder, size, only };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder).FullName, given.GetValue(size) ?? new HeadlessOptions(), given.GetValue(only) ?? "*"));
        return command;
    }

    private static HeadlessOptions? ParseSize(ArgumentResult argument)
    {
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is [> 0 and <= LongestSide, > 0 and <= LongestSide])
        {
            return new HeadlessOptions { Width = sides[0], Height = sides[1] };
        }

        argument.AddError($"--size takes a width and a height of at most {LongestSide}, such as 1280x720.");
        return null;
    }

    private static int Run(string folder, HeadlessOptions options, string pattern)
    {
        var shots = Shot.All.Where(shot => FileSystemName.MatchesSimpleExpression(pattern, shot.Name)).ToList();
        if (shots.Count == 0)
        {
            var names = string.Join(", ", Shot.All.Select(shot => shot.Name));
            Console.Error.WriteLine($"No shot is named '{pattern}'. There are: {names}");
            return 1;
        }

        var failures = shots.Sum(shot => Localizer.Languages.Count(language => !TryTake(shot, language, folder, options)));
        return failures == 0 ? 0 : 1;
    }

    private static bool TryTake(Shot shot, string language, string folder, HeadlessOptions options)
    {
        var path = Path.Combine(folder, $"{shot.Name}.{language}.png");
        try
        {
            foreach (var warning in shot.Take(language, path, options))
            {
                Console.Error.WriteLine($"{shot.Name}: {warning}");
            }

            Console.WriteLine(path);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{shot.Name}.{language} failed: {(error is IOException ? error.Message : error)}");
            return false;
        }
    }
}
