namespace Razedazid.Services;

public sealed record AdAdapterStatus(string Name, bool IsReady);

public readonly record struct AdRevenue(long Micros, string CurrencyCode);

public interface IAdService
{
    /// <summary>
    /// Puts an ad on the screen, for a service that cannot draw; its result is whether it was watched to the end.
    /// </summary>
    Func<Task<bool>>? Presenter { get; set; }

    Task<IReadOnlyList<AdAdapterStatus>> InitializeAsync();

    Task<IRewardedAd> LoadRewardedAsync(string adUnitId);
}

/// <summary>One loaded ad; it can be shown once. A show ends with either <see cref="Closed"/> or <see cref="Failed"/>.</summary>
public interface IRewardedAd : IDisposable
{
    event Action? Opened;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action<AdRevenue>? Paid;

    event Action? Closed;

    event Action<Exception>? Failed;

    string AdUnitId { get; }

    bool CanShow { get; }

    void Show(Action onReward);
}
