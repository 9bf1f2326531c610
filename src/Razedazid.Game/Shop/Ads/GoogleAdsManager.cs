/*
 * Carries a rewarded ad through one repeating cycle: start the service, load, show, reward,
 * replace. Initialize must come first, since LoadRewarded refuses to work until StartService has
 * finished. Load wires the events of each ad and only then stores it, and ShowRewardedVideo plays
 * the stored one. When that ad closes or fails to open, its own handlers call LoadRewarded for the
 * next. The place and the reward callback of the latest request are kept in fields, where
 * GrantReward and RecordRevenue pick them up later.
 */
namespace Razedazid.Game.Shop;

/// <summary>Keeps one rewarded ad loaded, shows it, and records what it earned. Screens use <see cref="AdsButton"/>.</summary>
public sealed class GoogleAdsManager : Component
{
    private const double MicrosPerUnit = 1_000_000;

    public string m_androidRewardedID = "";
    public string m_testAndroidRewardedID = "";

    private bool isTestMode;
    private bool loadRewarded;
    private bool initialized;
    private IRewardedAd? m_rewardedAds;
    /// <summary>
    /// Set by each request to show, not by the load, so revenue is booked under the place that was
    /// asked for last.
    /// </summary>
    private string m_place = "";
    private Action? m_rewardCallback;

    public static GoogleAdsManager I => Singleton<GoogleAdsManager>.Instance;

    public string AdId => isTestMode ? m_testAndroidRewardedID : m_androidRewardedID;

    public bool adUserEarnedReward { get; private set; }

    private static IAdService Ads => OnlineServices.Current.Ads;

    public void Initialize(bool testMode, bool rewarded)
    {
        (initialized, loadRewarded, isTestMode) = (false, rewarded, testMode);
        // Set before the service is started, so that it is in place before any ad can be loaded.
        Ads.Presenter = PopupPlaceholderAd.Play;
        StartService().InBackground();
    }

    /// <summary>Replaces the loaded ad. A load that fails is tried again only by the next attempt to show one.</summary>
    public void LoadRewarded()
    {
        if (!initialized || !loadRewarded)
        {
            Log.Info(initialized ? "Rewarded ads are switched off." : "The ad service is not ready.");
            return;
        }

        m_rewardedAds?.Dispose();
        // Stays null until Load has finished; a request to show in the meantime is answered as
        // having no ad.
        m_rewardedAds = null;
        Load().InBackground();
    }

    /// <param name="closeCallback">Runs when the ad has closed, or when none could be shown.</param>
    public void ShowRewardedVideo(Action? rewardCallback, Action? closeCallback, string place)
    {
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.WatchAds, ("ads_place", place));
        (m_place, m_rewardCallback) = (place, rewardCallback);
        if (m_rewardedAds is { CanShow: true } ad)
        {
            // Added after the handlers from Load, so the next ad has already been requested when
            // closeCallback runs.
            ad.Closed += closeCallback;
            ad.Failed += _ => closeCallback?.Invoke();
            ad.Show(() => GrantReward().Forget());
            return;
        }

        // The caller is released at once and without a reward. A new load is started only when no
        // ad is held.
        closeCallback?.Invoke();
        if (m_rewardedAds is null)
        {
            LoadRewarded();
        }
    }

    public void ShowRewardedVideo(Action? callback, string place) => ShowRewardedVideo(callback, null, place);

    public void JustShowRewardedForTest() => ShowRewardedVideo(null, "test");

    protected override void OnCreated()
    {
        // The newest instance wins: an earlier one is destroyed with its whole scene object before
        // this one takes its place.
        Singleton<GoogleAdsManager>.OrNull?.SceneObject.Destroy();
        Singleton<GoogleAdsManager>.Set(this);
    }

    private async Task StartService()
    {
        foreach (var adapter in await Ads.InitializeAsync())
        {
            if (adapter.IsReady)
            {
                Log.Info($"Ad adapter {adapter.Name} is ready.");
            }
            else
            {
                Log.Error($"Ad adapter {adapter.Name} is not ready.");
            }
        }

        // Reached even if some adapters are not ready, as those are only logged; an exception from
        // the service leaves it false.
        initialized = true;
        LoadRewarded();
    }

    private async Task Load()
    {
        var ad = await Ads.LoadRewardedAsync(AdId);
        ad.Paid += RecordRevenue;
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
        ad.Opened += () => Log.Info("Rewarded ad opened.");
        ad.Closed += () =>
        {
            Log.Info("Rewarded ad closed.");
            LoadRewarded();
        };
        ad.Failed += error =>
        {
            Log.Error("Rewarded ad failed to open: " + error.Message);
            LoadRewarded();
        };
        // Stored last, so an ad can be shown only with all its handlers on it. If the load throws,
        // the field stays null.
        m_rewardedAds = ad;
    }

    private async Task GrantReward()
    {
        adUserEarnedReward = true;
        await Wait.NextFrame();
        // Cleared before it is invoked, so it runs once, and a callback that requests another ad
        // does not have its new callback wiped.
        var grant = m_rewardCallback;
        m_rewardCallback = null;
        grant?.Invoke();
    }

    private void RecordRevenue(AdRevenue revenue)
    {
        // Micros are millionths of the currency unit: 12,500 micros at place "test" are logged as
        // 0.0125 under "ad_test".
        var (id, value) = ("ad_" + m_place, revenue.Micros / MicrosPerUnit);
        PlayerDataManager.I.EarningLog(id, value, revenue.CurrencyCode).Forget();

        // Straight to the service: these two carry no user parameters.
        (string, object?)[] parameters = [("product_id", id), ("value", value), ("currency", revenue.CurrencyCode)];
        OnlineServices.Current.Analytics.LogEvent("custom_earning_low", parameters);
        OnlineServices.Current.Analytics.LogEvent("custom_earning_all", parameters);
    }
}
