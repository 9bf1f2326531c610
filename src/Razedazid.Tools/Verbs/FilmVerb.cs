/*
 * Films the chosen moments in each language, one folder of frames per film and language. Build
 * parses the options and fills in the defaults; Run chooses the films by name, then has
 * Pictures.TryMake guard and report each Shoot. The exit code is 0 only if something was chosen
 * and nothing failed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

internal sealed class FilmVerb : IVerb
{
    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("DIR")
        {
            Description = "Where to write NAME.ko/ and NAME.en/, each a folder of frames named NNNN-S.SSSs.png: the " +
                "frame's number, at 60 a second, and its time from the first",
        };
        var size = Pictures.SizeOption();
        var only = Pictures.OnlyOption("moment");
        var every = new Option<int?>("--every")
        {
            Description = "Keep one frame in N away from a change of scene, popup or game state, around which every " +
                "frame is kept: 3 by default, 4 for stage-clear; 1 keeps them all",
            HelpName = "N",
        };
        every.Validators.Add(result =>
        {
            // A null does not match, so leaving the option out is valid; 0 and negative numbers
            // are refused.
            if (result.GetValueOrDefault<int?>() is < 1)
            {
                result.AddError("--every takes a whole number from 1.");
            }
        });
        var command = new Command("film", "Play the moments between screens, and write their frames to PNG files, headless")
        {
            folder, size, only, every,
        };
        // A missing size or name gets its default here, but a missing --every goes on to Shoot as
        // null.
        command.SetAction(given => Run(
            given.GetRequiredValue(folder).FullName,
            given.GetValue(size) ?? new HeadlessOptions(),
            given.GetValue(only) ?? "*",
            given.GetValue(every)));
        return command;
    }

    private static int Run(string folder, HeadlessOptions options, string pattern, int? every)
    {
        var films = Pictures.Choose(Film.All, film => film.Name, pattern, "moment");
        // Counts the film and language pairs that failed. TryMake returns false instead of
        // throwing, so one failure does not stop the rest: two films in two languages with one
        // failure give 1.
        var failures = films.Sum(film => Localizer.Languages.Count(language => !Pictures.TryMake(film.Name, language, () =>
        {
            var clock = Stopwatch.StartNew();
            var (warnings, reel) = film.Shoot(language, Path.Combine(folder, $"{film.Name}.{language}"), options, every);
            var seconds = clock.Elapsed.TotalSeconds;
            // The invariant culture keeps a point as the decimal separator on every machine.
            return (warnings, string.Create(
                CultureInfo.InvariantCulture,
                $"{reel.Folder}: {reel.Kept} of {reel.Frames} frames, {reel.Seconds:0.00} s of play, filmed in {seconds:0} s"));
        })));
        return films.Count > 0 && failures == 0 ? 0 : 1;
    }
}
