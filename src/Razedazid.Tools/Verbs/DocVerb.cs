/*
 * Reads, writes and deletes documents through the admin side of the embedded services. Each
 * subcommand passes its action to Run, which opens the services on the chosen folder, resolves the
 * path and calls the action with both. Actions signal failure by throwing, and Run turns the
 * expected exceptions into one message and exit code 1.
 */
using System.CommandLine;
using System.Text.Json;
using Razedazid.Desktop;
using Razedazid.Services.Embedded;

namespace Razedazid.Tools;

/// <summary>Edits the documents of a data folder. A game that is running on it sees the change within a second.</summary>
internal sealed class DocVerb : IVerb
{
    private const string SignedInUser = "user:me";

    private readonly Argument<string> _path = new("PATH")
    {
        Description = $"Such as GlobalData/ForClientsAndroid; {SignedInUser} stands for the signed-in account",
    };

    /// <summary>
    /// Recursive, so it is added once to the parent command and still accepted after get, put or
    /// delete.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "The game's data folder",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.Default,
        Recursive = true,
    };

    public Command Build()
    {
        var json = new Argument<string?>("JSON")
        {
            Description = "The fields; read from standard input when left out",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var get = new Command("get", "Print a document, or the ids in a collection") { _path };
        var put = new Command("put", "Create or replace a document") { _path, json };
        var delete = new Command("delete", "Remove a document") { _path };
        get.SetAction(given => Run(given, Print));
        // Standard input is read to its end, and only when the argument is absent; an empty
        // argument is passed to Put as it is.
        put.SetAction(given => Run(given, (admin, path) => admin.Put(path, given.GetValue(json) ?? Console.In.ReadToEnd())));
        delete.SetAction(given => Run(given, Delete));
        return new Command("doc", "Read and edit the documents of the embedded services") { _dataDir, get, put, delete };
    }

    private static void Print(DocumentAdmin admin, string path)
    {
        // Collection and document names alternate in a path, so an odd number of parts names a
        // collection: GlobalData is listed, GlobalData/ForClientsAndroid is printed as a document.
        var isCollection = path.Split('/').Length % 2 == 1;
        Console.WriteLine(isCollection
            ? string.Join('\n', admin.List(path))
            : DocumentJson.Write(admin.Get(path) ?? throw NoSuchDocument(path), indented: true));
    }

    private static void Delete(DocumentAdmin admin, string path)
    {
        // False means there was nothing to delete, which becomes an error so that the command
        // exits with 1.
        if (!admin.Delete(path))
        {
            throw NoSuchDocument(path);
        }
    }

    private static ServiceException NoSuchDocument(string path) => new(EServiceError.NotFound, $"There is no document {path}.");

    private static string Resolve(DocumentAdmin admin, string path)
    {
        // Only a whole part equal to the placeholder is replaced. UserId runs only for such a
        // part, so other paths work when nobody is signed in.
        return string.Join('/', path.Split('/').Select(name => name == SignedInUser ? FbAuthManager.ID_PREFIX + UserId() : name));

        string UserId() => admin.SignedInUserId
            ?? throw new ServiceException(EServiceError.Unauthenticated, "Nobody is signed in on this data folder.");
    }

    private int Run(ParseResult given, Action<DocumentAdmin, string> action)
    {
        // Resolving the path is inside the try as well, so a missing sign-in is reported like a
        // missing document. Exceptions of other types pass through.
        try
        {
            var folder = given.GetRequiredValue(_dataDir);
            var options = new EmbeddedOptions { DataFolder = folder, ContentFolder = App.ContentFolder };
            using var services = new EmbeddedServices(options);
            action(services.Admin, Resolve(services.Admin, given.GetRequiredValue(_path)));
            return 0;
        }
        catch (Exception error) when (error is ServiceException or JsonException or FormatException or ArgumentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
