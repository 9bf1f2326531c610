using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO.Enumeration;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>What the verbs that draw the game to files share: the screen's size, the choice by name, and the report.</summary>
internal static class Pictures
{
    private const int LongestSide = 8192;

    public static Option<HeadlessOptions?> SizeOption() => new("--size")
    {
        Description = "1280x720 by default",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <param name="what">Such as "shot".</param>
    public static Option<string> OnlyOption(string what) =>
        new("--only") { Description = $"One {what}, or several by a pattern with *", HelpName = "NAME" };

    /// <summary>Those whose names match the pattern; none, after saying so and naming them all.</summary>
    /// <param name="what">Such as "shot".</param>
    public static List<T> Choose<T>(IReadOnlyList<T> all, Func<T, string> name, string pattern, string what)
    {
        var chosen = all.Where(item => FileSystemName.MatchesSimpleExpression(pattern, name(item))).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No {what} is named '{pattern}'. There are: {string.Join(", ", all.Select(name))}");
        }

        return chosen;
    }

    /// <summary>Makes the files of one name in one language, and reports them, or reports why not.</summary>
    /// <param name="make">Makes them, and gives the warnings that were logged on the way and then what was made.</param>
    /// <returns>Whether it succeeded.</returns>
    public static bool TryMake(string name, string language, Func<(IReadOnlyList<string> Warnings, string Made)> make)
    {
        try
        {
            var (warnings, made) = make();
            foreach (var warning in warnings)
            {
                Console.Error.WriteLine($"{name}: {warning}");
            }

            Console.WriteLine(made);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{name}.{language} failed: {(error is IOException ? error.Message : error)}");
            return false;
        }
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
}
