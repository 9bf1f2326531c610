namespace Razedazid.Services;

public enum EBackendStatus
{
    Ready,
    Unavailable,
}

public sealed record BackendAppOptions(
    string ApiKey, string AppId, string ProjectId, string StorageBucket, string MessageSenderId, string DatabaseUrl);

/// <summary>The entry to the backend: hands out one named app per project.</summary>
public interface IBackend
{
    IBackendApp DefaultApp { get; }

    Task<EBackendStatus> CheckDependenciesAsync();

    IBackendApp CreateApp(BackendAppOptions options, string name);

    IBackendApp? FindApp(string name);
}

public interface IBackendApp : IDisposable
{
    string Name { get; }

    string ProjectId { get; }

    IAuth Auth { get; }

    IFileStorage Files { get; }

    /// <summary>The default database, or the one called <paramref name="name"/>.</summary>
    IDocumentDatabase Database(string name = "");

    IServerFunctions Functions(string region);
}

public interface IServerFunctions
{
    /// <summary>Runs a function whole or not at all. Its document changes reach the listeners before its answer.</summary>
    Task<IReadOnlyDictionary<string, object?>?> CallAsync(string name, IReadOnlyDictionary<string, object?> request);
}
