namespace Razedazid.Services;

/// <summary>
/// Everything the game asks of the world outside its process. Every task completes, and every callback runs, inside
/// <see cref="Pump"/>; a task that fails carries a <see cref="ServiceException"/>.
/// </summary>
public interface IOnlineServices : IDisposable
{
    IBackend Backend { get; }

    IGameServices GameServices { get; }

    IPushMessaging Messaging { get; }

    IAnalytics Analytics { get; }

    IProblemReports Reports { get; }

    IStoreReviews Reviews { get; }

    IInstallReferrer InstallReferrer { get; }

    IAdService Ads { get; }

    /// <summary>Delivers the next finished call or callback on the calling thread; false when none is ready.</summary>
    bool Pump();
}
