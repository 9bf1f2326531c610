/*
 * Makes the design tables from the recipe and writes them into the design folder, printing each
 * path. Bad design data or a failed write ends in one message and exit code 1.
 */
using System.CommandLine;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

internal sealed class RecipeVerb : IVerb
{
    public Command Build()
    {
        var command = new Command("recipe", "Make the waves, towers and prices from content/design/recipe.json");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var host = new HeadlessHost();
        var folder = Repository.Content.DesignFolder;
        // Files are written one by one, so a failure part of the way leaves the earlier ones
        // replaced.
        try
        {
            foreach (var (name, text) in RecipeTables.Make(folder))
            {
                File.WriteAllText(Path.Combine(folder, name), text);
                Console.WriteLine(Path.Combine(folder, name));
            }

            return 0;
        }
        catch (Exception error) when (error is DesignDataException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
