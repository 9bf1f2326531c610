namespace Razedazid.Services.Embedded;

/// <summary>Without a store there is nothing to rate, so every request is accepted and no dialog is ever shown.</summary>
internal sealed class SilentReviews(CallQueue calls) : IStoreReviews
{
    public Task<ReviewRequest> RequestAsync() => calls.Call("reviews", _ => new ReviewRequest(Error: null, Info: "local"));

    public void Launch(string info)
    {
    }
}
