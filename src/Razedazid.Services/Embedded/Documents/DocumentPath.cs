namespace Razedazid.Services.Embedded;

/// <summary>Where a document lies: "collection/id", where the collection may itself lie under a document.</summary>
internal sealed record DocumentPath(string Collection, string Id, string Database = "")
{
    public const string UserPrefix = "user:";

    public static DocumentPath OfUser(string collection, string userId) => new(collection, UserPrefix + userId);

    public static DocumentPath Parse(string path, string database = "")
    {
        var segments = path.Split('/');
        if (segments.Length % 2 != 0 || segments.Contains(""))
        {
            throw new ServiceException(
                EServiceError.InvalidArgument, $"'{path}' is no document path such as NoticeData/welcome.");
        }

        return new DocumentPath(string.Join('/', segments[..^1]), segments[^1], database);
    }

    /// <summary>Refuses a name that would address something else than it seems to.</summary>
    public static string Segment(string name) => name.Length > 0 && !name.Contains('/')
        ? name
        : throw new ServiceException(EServiceError.InvalidArgument, $"'{name}' is empty or contains a slash.");

    public override string ToString() => $"{Collection}/{Id}";
}
