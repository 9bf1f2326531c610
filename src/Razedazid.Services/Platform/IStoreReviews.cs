namespace Razedazid.Services;

/// <param name="Error">The name of the store's error code; null when there was none.</param>
/// <param name="Info">What <see cref="IStoreReviews.Launch"/> needs.</param>
public readonly record struct ReviewRequest(string? Error, string? Info);

/// <summary>The store's "rate this game" dialog. The store decides whether the player gets to see it.</summary>
public interface IStoreReviews
{
    Task<ReviewRequest> RequestAsync();

    void Launch(string info);
}
