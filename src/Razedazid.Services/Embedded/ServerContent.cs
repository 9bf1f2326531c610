/*
 * Loads the rules, the welcome mail, the first documents and the catalogue from JSON under the
 * content folder, in the constructor behind Load. Content that does not parse stops the load with
 * an exception naming the file. PublishFirstDocuments is called afterwards with a database, and
 * records there which documents it has already put out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Services.Embedded;

/// <summary>The periods and limits of the server functions, from "services/rules.json".</summary>
internal sealed record ServerRules(
    int AdTickets,
    TimeSpan AdTicketPeriod,
    int KeyEnhancementTickets,
    TimeSpan KeyEnhancementPeriod,
    int CouponAttempts,
    TimeSpan CouponLock,
    TimeSpan WelcomeMailLifetime);

/// <summary>The authored data behind the server.</summary>
internal sealed class ServerContent
{
    /// <summary>
    /// A rule that is missing or unknown is an error; without these options a missing number would
    /// silently become 0.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly OrderedDictionary<string, object?> firstDocuments;

    private ServerContent(string contentFolder)
    {
        var services = Path.Combine(contentFolder, "services");
        CatalogueFolder = Path.Combine(contentFolder, "catalogue");
        Rules = Parse(services, "rules.json", json => JsonSerializer.Deserialize<ServerRules>(json, Strict)!);
        WelcomeMail = Parse(services, "welcome-mail.json", DocumentJson.ReadMap);
        firstDocuments = Parse(services, "documents.json", DocumentJson.ReadMap);
        Catalogue = new ServerCatalogue(
            Parse(CatalogueFolder, "items.json", DocumentJson.ReadMap), Parse(CatalogueFolder, "iap.json", DocumentJson.ReadMap));
    }

    public string CatalogueFolder { get; }

    public ServerRules Rules { get; }

    public ServerCatalogue Catalogue { get; }

    public IReadOnlyDictionary<string, object?> WelcomeMail { get; }

    public static ServerContent Load(string contentFolder) => new(contentFolder);

    /// <summary>
    /// Each document is published once, so an operator's edit or removal lasts, and an update can add new ones.
    /// </summary>
    public void PublishFirstDocuments(DocumentTable documents, ServerDatabase database)
    {
        foreach (var (path, fields) in firstDocuments)
        {
            // The mark is keyed by path alone, so changed fields under a path already published
            // are not put out again.
            var mark = "published:" + path;
            if (database.GetValue(mark) == null)
            {
                // The document goes in before its mark, so an entry that is not an object throws
                // without being marked.
                documents.Put(DocumentPath.Parse(path), fields as OrderedDictionary<string, object?>
                    ?? throw new InvalidDataException($"documents.json: '{path}' is not an object."));
                database.SetValue(mark, "");
            }
        }
    }

    private static T Parse<T>(string folder, string name, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(Path.Combine(folder, name)));
        }
        catch (Exception cause) when (cause is JsonException or FormatException)
        {
            // Only malformed content is wrapped; a missing file keeps its own exception.
            throw new InvalidDataException($"{name}: {cause.Message}", cause);
        }
    }
}
