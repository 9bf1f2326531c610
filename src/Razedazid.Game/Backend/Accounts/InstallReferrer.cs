namespace Razedazid.Game.Backend;

/// <summary>Where this install came from. The answer outlives the login screen, because the play logs carry it.</summary>
public static class InstallReferrer
{
    private const float WaitSeconds = 3;

    public static InstallReferrerData? Data
    {
        get => Singleton<InstallReferrerData>.OrNull;
        set => Singleton<InstallReferrerData>.Set(value);
    }

    public static string Text => Data?.Referrer ?? "";

    /// <summary>Asks the service and waits briefly for any answer: signing in must not depend on it.</summary>
    public static Task Request()
    {
        OnlineServices.Current.InstallReferrer.Request(answer => Data = answer.IsSuccess ? answer : Data ?? answer);
        return Wait.Until(() => Data is not null, WaitSeconds);
    }
}
