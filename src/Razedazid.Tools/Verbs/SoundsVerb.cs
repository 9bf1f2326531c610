/*
 * Renders each named audio clip to a WAV file in the given folder and prints its path, with a
 * headless host alive throughout.
 */
using System.CommandLine;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

internal sealed class SoundsVerb : IVerb
{
    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write NAME.wav" };
        var command = new Command("sounds", "Render every sound recipe to a WAV file") { folder };
        command.SetAction(given => Run(given.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        using var host = new HeadlessHost();
        // Does nothing if the folder exists; files of the same name in it are overwritten below.
        folder.Create();
        foreach (var name in AudioClip.Names)
        {
            using var file = File.Create(Path.Combine(folder.FullName, name + ".wav"));
            AudioClip.At(name).WriteWave(file);
            Console.WriteLine(file.Name);
        }
    }
}
