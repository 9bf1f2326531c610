/*
 * Chooses which backend project the game talks to and serves its databases, files, sign-in and
 * functions. regionSettingMap must be filled before SetFirebaseProject, which builds the current
 * app and further apps for other countries. The getters go through GetAppInstance, which finds an
 * app by project id and falls back to the current one. The component itself checks the backend's
 * dependencies at creation and sets Initialized when that succeeds.
 */
namespace Razedazid.Game.Backend;

/// <summary>Owns the backend apps and hands out their databases, storage, sign-in and functions.</summary>
public sealed class FbAppManager : Component
{
    private const string AppName = "app";
    private const string TestProjectId = "razedazid-test";
    private const string LiveProjectId = "razedazid-live";

    /// <summary>
    /// A new project needs an entry here, or GetFirebaseLocation throws when that project is the
    /// current one.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> location = new Dictionary<string, string>
    {
        [TestProjectId] = "asia-northeast3",
        [LiveProjectId] = "asia-northeast3",
    };

    public static FbAppManager I => Singleton<FbAppManager>.Instance;

    public static RegionSetting.RegionSettingMap regionSettingMap
    {
        get => Current.Regions;
        set => Current.Regions = value;
    }

    public static EServiceCountries serverCountry => Current.Country;

    public static IBackendApp? NewInstance => Current.App;

    public bool Initialized { get; private set; }

    private static State Current => PerRun<State>.Value;

    private static IBackend Backend => OnlineServices.Current.Backend;

    public static void SetFirebaseProject(EServiceCountries country)
    {
        // The old app goes first because the new one takes the same name. App is null meanwhile,
        // so if creation throws, NewInstance does not hand out a disposed app.
        Current.App?.Dispose();
        Current.App = null;
        Current.Country = country;
        Log.Info($"SetFirebaseProject: {country}");
        Current.App = Backend.CreateApp(CreateAppOption(country), AppName);

        foreach (var region in regionSettingMap.Values)
        {
            var other = region.GetServiceCountry();
            // These apps are named by project id, which is how GetAppInstance finds them, and
            // existing ones are kept on a later switch. With LIVE current nothing is added; with
            // TEST current, LIVE is. A region code that is not known counts as TEST and is
            // skipped.
            if (other != country && other != EServiceCountries.TEST && Backend.FindApp(region.fbProjectId) is null)
            {
                Log.Info($"create FirebaseApp: {other}, pid: {region.fbProjectId}");
                Backend.CreateApp(CreateAppOption(other), region.fbProjectId);
            }
        }
    }

    public static BackendAppOptions CreateAppOption(EServiceCountries country)
    {
        var region = regionSettingMap[country];
        return new BackendAppOptions(
            region.fbApiKeyAndroid,
            region.fbAppIdAndroid,
            region.fbProjectId,
            region.fbStorageBucket,
            region.fbMessageSenderId,
            region.fbDatabaseUrl);
    }

    public static IBackendApp GetAppInstance(string? projectId = "")
    {
        // GetFirebaseProjectId calls back into this method with an empty id, which skips this
        // branch, so the recursion ends there.
        if (!string.IsNullOrEmpty(projectId) && projectId != GetFirebaseProjectId())
        {
            if (Backend.FindApp(projectId) is { } app)
            {
                return app;
            }

            Log.Error("failed to get FirebaseApp instance from projectId: " + projectId);
        }

        return NewInstance ?? Backend.DefaultApp;
    }

    public static string GetFirebaseProjectId() => GetAppInstance().ProjectId;

    public static string GetGlobalProjectId() => LiveProjectId;

    public static string GetGlobalBucketAddress() => regionSettingMap[EServiceCountries.LIVE].fbStorageBucket;

    public static string GetProjectIdByNation(string? nation)
    {
        if (string.IsNullOrEmpty(nation))
        {
            return GetFirebaseProjectId();
        }

        var country = RegionSetting.RegionInfo.ConvertStringToServiceCountry(nation);
        // An unknown nation is converted to TEST and so gets the test project if the map has one;
        // the error below needs a country with no entry.
        if (regionSettingMap.TryGetValue(country, out var region))
        {
            return region.fbProjectId;
        }

        Log.Error($"failed to get projectId. nation code: {nation}, country: {country}");
        return GetFirebaseProjectId();
    }

    public static string GetFirebaseLocation(string? projectId = "")
    {
        if (!string.IsNullOrEmpty(projectId))
        {
            if (location.TryGetValue(projectId, out var region))
            {
                return region;
            }

            // An unknown id is logged and then answered with the current project's location.
            Log.Error("failed to get location from projectId: " + projectId);
        }

        Log.Info("FirebaseProject GetFirebaseProjectId: " + GetFirebaseProjectId());
        return location[GetFirebaseProjectId()];
    }

    public static string GetFirebaseGlobalLocation() => GetFirebaseLocation(GetGlobalProjectId());

    public static IDocumentDatabase GetFirestoreInstance(string projectId = "") => GetAppInstance(projectId).Database();

    public static IDocumentDatabase GetFirestoreBackupInstance(string databaseId, string projectId = "") =>
        GetAppInstance(projectId).Database(databaseId);

    public static IFileStorage GetStorageInstance(string projectId = "") => GetAppInstance(projectId).Files;

    public static IAuth GetAuthInstance() => GetAppInstance().Auth;

    /// <summary>
    /// One id selects both the app and its location; an empty id means the current project for
    /// both.
    /// </summary>
    public static IServerFunctions GetFunctionInstance(string projectId = "") =>
        GetAppInstance(projectId).Functions(GetFirebaseLocation(projectId));

    /// <summary>The signed-in player's document in a collection of the default database.</summary>
    public static IDocument GetUserDocument(string collection) =>
        GetFirestoreInstance().Collection(collection).Document(FbAuthManager.ID_PREFIX + FbAuthManager.I.UserId);

    protected override void OnCreated()
    {
        Singleton<FbAppManager>.Set(this);
        // Not awaited, so other code has to wait for Initialized and not just for the component to
        // exist.
        CheckDependencies().Forget();
    }

    private async Task CheckDependencies()
    {
        if (await Backend.CheckDependenciesAsync() != EBackendStatus.Ready)
        {
            Log.Error("The backend is not available.");
            Util.ApplicationQuit();
            return;
        }

        Initialized = true;
        Log.Info("FbAppManager FbInitialized");
    }

    private sealed class State
    {
        public RegionSetting.RegionSettingMap Regions { get; set; } = [];

        public EServiceCountries Country { get; set; } = EServiceCountries.LIVE;

        public IBackendApp? App { get; set; }
    }
}
