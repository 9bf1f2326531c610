/*
 * Starts the embedded services for a run and joins the rest of the game to them. Start creates the
 * services, publishes them and their settings as singletons, hooks up analytics and storage
 * warnings, and creates the managers last. Current and Settings depend on Start having run.
 * Managers such as FbMessagingManager reach the services through Current, which is why publishing
 * comes before their creation.
 */
using Razedazid.Services.Embedded;

namespace Razedazid.Game.Backend;

/// <summary>The run's connection to the online services, and the managers that stand on it.</summary>
public static class OnlineServices
{
    public static IOnlineServices Current => Singleton<IOnlineServices>.Instance;

    public static ServiceSettings Settings => Singleton<ServiceSettings>.Instance;

    /// <summary>Opens the embedded services on the run's data folder and creates every manager of account data.</summary>
    /// <param name="settings">Null reads them from the data folder.</param>
    public static EmbeddedServices Start(ServiceSettings? settings = null)
    {
        settings ??= ServiceSettings.Load(App.DataFolder);
        // Only a deterministic run passes a seed; otherwise it is null. FindStageRewards is handed
        // over as a method, so GameConfig is read when the services ask for rewards, not here.
        var services = new EmbeddedServices(new EmbeddedOptions
        {
            DataFolder = App.DataFolder,
            ContentFolder = App.ContentFolder,
            Clock = GameClock.Provider,
            Deterministic = App.Options.Deterministic,
            Seed = App.Options.Deterministic ? App.Options.RandomSeed : null,
            GameServicesEnabled = settings.GameServicesEnabled,
            StageRewards = FindStageRewards,
        });
        // Ties the services to the run: they are pumped along with the app and disposed when it
        // stops.
        App.AtStop(services.Dispose);
        App.AddPump(services.Pump);
        Singleton<IOnlineServices>.Set(services);
        Singleton<ServiceSettings>.Set(settings);
        FirebaseAnalyticsManager.Sink = new AnalyticsSink(services.Analytics);
        WatchStorage(services);
        ConfigureFoundation(settings);
        CreateManagers(settings);
        return services;
    }

    private static void WatchStorage(EmbeddedServices services)
    {
        // Both sources of failed writes share one handler, which limits its own toasts to one in
        // 20 seconds. With the main view present, failures at seconds 0, 5 and 21 give toasts at 0
        // and 21.
        services.DiskFailed += StorageNotices.WarnOfFailedWrite;
        AtomicFile.WriteFailed += StorageNotices.WarnOfFailedWrite;
        LocalStore.SetAside += name => StorageNotices.Add("Storage/SaveDamaged", name);
        // Read as a property and not awaited as an event, since the services already exist here.
        // The note stays pending until StorageNotices.ShowPending puts it in a message box.
        if (services.DamagedDatabase is { } kept)
        {
            Log.Warning($"The services' database is damaged; it was kept as {kept}.");
            StorageNotices.Add("Storage/DatabaseDamaged", kept);
        }
    }

    private static void ConfigureFoundation(ServiceSettings settings)
    {
        Util.IpEchoAddress = settings.IpEchoUrl;
        var signIn = settings.BrowserSignIn;
        // The sign-in object receives its hosts and client values here, once; replacing the
        // settings later does not reach it.
        Addresses.Register(DesktopGoogleSignIn.Address, new DesktopGoogleSignIn
        {
            AuthorizationHost = signIn.AuthorizationHost,
            ApiHost = signIn.ApiHost,
            LandingPage = signIn.LandingPage,
            clientID = signIn.ClientId,
            clientSecret = signIn.ClientSecret,
        });
    }

    private static void CreateManagers(ServiceSettings settings)
    {
        var root = SceneObject.Create("Services");
        // The managers are attached in the order of this array, each on its own scene object that
        // is named after its type and placed under "Services".
        Component[] managers =
        [
            new FbAppManager(), new FbAuthManager(), new FbFunctionsManager(), new FbFstManager(), new FbStorageManager(),
            new FbMessagingManager(), new AndroidCrashHandler(), new GlobalDataManager(), new MailDataManager(),
            new NoticeDataManager(), new IapManager(), new CashDataManager(), new ClientDataManager(),
            new GoogleAdsManager
            {
                m_androidRewardedID = settings.RewardedAdUnitId,
                m_testAndroidRewardedID = settings.TestRewardedAdUnitId,
            },
        ];
        foreach (var manager in managers)
        {
            SceneObject.Create(manager.GetType().Name, root).Add(manager);
        }
    }

    /// <summary>
    /// Gives null for a stage that has no entry in the configuration, in either mode.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, int>>? FindStageRewards(int landId, int stageId, bool isInfinityMode)
    {
        var rewards = GameConfig.I.StageRewards.GetValueOrDefault(StageSpec.Key(landId, stageId));
        return isInfinityMode ? rewards?.InfinityModeReward : rewards?.Reward;
    }

    /// <summary>
    /// Adapts the services' analytics to the sink interface of FirebaseAnalyticsManager and passes
    /// names and parameters on unchanged.
    /// </summary>
    private sealed class AnalyticsSink(IAnalytics analytics) : IAnalyticsSink
    {
        public void LogEvent(string name, params (string Name, object? Value)[] parameters) =>
            analytics.LogEvent(name, parameters);
    }
}
