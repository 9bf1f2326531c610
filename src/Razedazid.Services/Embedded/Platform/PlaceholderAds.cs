/*
 * Loads ads that leave their drawing to the presenter set on the service. Show starts PlayAsync,
 * which spends the ad, passes through the call queue, reports the opening, waits for the presenter
 * and then delivers the reward, if earned, before Closed; an exception on the way leads to Failed
 * instead.
 */
namespace Razedazid.Services.Embedded;

/// <summary>Ads that the game's own <see cref="IAdService.Presenter"/> draws, and that earn nothing.</summary>
internal sealed class PlaceholderAds(CallQueue calls) : IAdService
{
    public Func<Task<bool>>? Presenter { get; set; }

    public Task<IReadOnlyList<AdAdapterStatus>> InitializeAsync() =>
        calls.Call<IReadOnlyList<AdAdapterStatus>>("ads.initialize", _ => [new AdAdapterStatus("Placeholder", IsReady: true)]);

    public Task<IRewardedAd> LoadRewardedAsync(string adUnitId) =>
        calls.Call<IRewardedAd>("ads.load", _ => new Ad(this, calls, adUnitId));

    private sealed class Ad(PlaceholderAds service, CallQueue calls, string adUnitId) : IRewardedAd
    {
        public event Action? Opened;

        public event Action? ImpressionRecorded;

        // A placeholder has nothing to click on.
        public event Action? Clicked
        {
            add { }
            remove { }
        }

        public event Action<AdRevenue>? Paid;

        public event Action? Closed;

        public event Action<Exception>? Failed;

        public string AdUnitId => adUnitId;

        public bool CanShow { get; private set; } = true;

        public void Show(Action onReward) => _ = PlayAsync(onReward);

        public void Dispose() => CanShow = false;

        private async Task PlayAsync(Action onReward)
        {
            try
            {
                // The presenter is looked up at show time, so it may be set after loading. A spent
                // or disposed ad, or a missing presenter, throws into the catch below and ends in
                // Failed.
                var present = (CanShow ? service.Presenter : null)
                    ?? throw new ServiceException(EServiceError.Unavailable, "This ad cannot be shown.");
                // Cleared before the first await, so a second Show cannot start while the first is
                // running.
                CanShow = false;
                await calls.Call("ads.show", _ => { });
                calls.Deliver(ReportOpened);
                // False means the ad was not watched to the end: no reward, but Closed still
                // follows.
                if (await present())
                {
                    calls.Deliver(onReward);
                }

                calls.Deliver(() => Closed?.Invoke());
            }
            catch (Exception error)
            {
                calls.Deliver(() => Failed?.Invoke(error));
            }
        }

        private void ReportOpened()
        {
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdRevenue(0, "USD"));
        }
    }
}
