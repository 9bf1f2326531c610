namespace Razedazid.Services.Embedded;

/// <summary>The online services, run inside the game's process on one SQLite file in the data folder.</summary>
public sealed class EmbeddedServices : IOnlineServices
{
    /// <summary>The database's name in the data folder.</summary>
    public const string DatabaseFileName = ServerDatabase.FileName;

    private readonly ServerDatabase database;
    private readonly CallQueue calls;

    public EmbeddedServices(EmbeddedOptions options)
    {
        var content = ServerContent.Load(options.ContentFolder);
        database = ServerDatabase.Open(
            options.DataFolder, opened => content.PublishFirstDocuments(new DocumentTable(opened), opened));
        var documents = new DocumentTable(database);
        var accounts = new AccountTable(database);

        var ids = new IdSource(options.Seed, database.RunNumber);
        calls = new CallQueue(options.Clock, options.Deterministic);
        var listeners = new ListenerSet(documents, calls);
        var server = new Server(content, database, documents, accounts, listeners, calls, ids);
        var gameServices = new LocalGameServices(server, options.GameServicesEnabled);
        var auth = new EmbeddedAuth(server, gameServices);
        var functions = new EmbeddedFunctions(server, auth, options.StageRewards);
        var files = new EmbeddedFileStorage(calls, content.CatalogueFolder, Path.Combine(options.DataFolder, "uploads"));

        Backend = new EmbeddedBackend(server, auth, functions, files);
        GameServices = gameServices;
        Messaging = new EmbeddedMessaging(server);
        Analytics = new AnalyticsFile(calls, options.DataFolder);
        Reports = new ReportFolder(calls, options.DataFolder);
        Reviews = new SilentReviews(calls);
        InstallReferrer = new EmptyInstallReferrer(calls);
        Ads = new PlaceholderAds(calls);
        Admin = new DocumentAdmin(server);
        calls.Start(betweenCalls: server.NoticeOutsideChanges);
    }

    /// <summary>A call has failed because the disk is full or cannot be written to. Raised on the main thread.</summary>
    public event Action? DiskFailed
    {
        add => calls.DiskFailed += value;
        remove => calls.DiskFailed -= value;
    }

    /// <summary>The name under which a damaged database was kept at this start, which then began with an empty one.</summary>
    public string? DamagedDatabase => database.DamagedFile;

    public IBackend Backend { get; }

    public IGameServices GameServices { get; }

    public IPushMessaging Messaging { get; }

    public IAnalytics Analytics { get; }

    public IProblemReports Reports { get; }

    public IStoreReviews Reviews { get; }

    public IInstallReferrer InstallReferrer { get; }

    public IAdService Ads { get; }

    /// <summary>The operator's access to every document.</summary>
    public DocumentAdmin Admin { get; }

    /// <summary>Makes chosen operations fail or wait.</summary>
    public ServiceFaults Faults => calls.Faults;

    public bool Pump() => calls.Pump();

    /// <summary>Finishes the calls already made, without delivering their results.</summary>
    public void Dispose()
    {
        calls.Dispose();
        database.Dispose();
    }
}
