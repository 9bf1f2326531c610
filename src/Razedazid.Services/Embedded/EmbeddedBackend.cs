/*
 * Gives the game its backend apps, which are thin views of one shared set of services. Apps differ
 * in name and project id, while sign-in, files and functions come from the same backend objects,
 * and Database wraps the same server under the given database name. Named apps are kept in a
 * dictionary until they are disposed.
 */
namespace Razedazid.Services.Embedded;

/// <summary>There is one embedded project: every app leads to it, whatever its options say.</summary>
internal sealed class EmbeddedBackend(Server server, IAuth auth, IServerFunctions functions, IFileStorage files) : IBackend
{
    private readonly Dictionary<string, IBackendApp> apps = [];

    public IBackendApp DefaultApp => field ??= new BackendApp(this, "default", "");

    private Server Server => server;

    private IAuth Auth => auth;

    private IServerFunctions Functions => functions;

    private IFileStorage Files => files;

    /// <summary>
    /// Sends a trivial call through the queue, so a ServiceException raised there shows as
    /// Unavailable. Other exceptions reach the caller.
    /// </summary>
    public async Task<EBackendStatus> CheckDependenciesAsync()
    {
        try
        {
            return await server.Calls.Call("backend.check", _ => EBackendStatus.Ready);
        }
        catch (ServiceException)
        {
            return EBackendStatus.Unavailable;
        }
    }

    /// <summary>
    /// TryAdd leaves an existing app untouched when the name is taken.
    /// </summary>
    public IBackendApp CreateApp(BackendAppOptions options, string name) =>
        apps.TryAdd(name, new BackendApp(this, name, options.ProjectId))
            ? apps[name]
            : throw new ServiceException(EServiceError.AlreadyExists, $"An app named '{name}' exists already.");

    public IBackendApp? FindApp(string name) => apps.GetValueOrDefault(name);

    private sealed class BackendApp(EmbeddedBackend backend, string name, string projectId) : IBackendApp
    {
        public string Name => name;

        public string ProjectId => projectId;

        public IAuth Auth => backend.Auth;

        public IFileStorage Files => backend.Files;

        public IDocumentDatabase Database(string name = "") => new EmbeddedDocuments(backend.Server, backend.Auth, name);

        public IServerFunctions Functions(string region) => backend.Functions;

        /// <summary>
        /// Frees the name for CreateApp; the shared services keep running.
        /// </summary>
        public void Dispose() => backend.apps.Remove(name);
    }
}
