/*
 * Carries the answer about where an install came from, and the request that delivers it through a
 * callback.
 */
namespace Razedazid.Services;

public sealed record InstallReferrerData
{
    public string Referrer { get; init; } = "";

    public string InstallVersion { get; init; } = "";

    public bool IsInstantApp { get; init; }

    /// <summary>
    /// A date that was not set is DateTime.MinValue rather than null, even in a successful answer.
    /// </summary>
    public DateTime InstallBeginTime { get; init; }

    public DateTime InstallBeginServerTime { get; init; }

    public DateTime ReferrerClickTime { get; init; }

    public DateTime ReferrerClickServerTime { get; init; }

    public string Error { get; init; } = "";

    public bool IsSuccess { get; init; }
}

public interface IInstallReferrer
{
    /// <summary>Calls back once; a failure is an answer without <see cref="InstallReferrerData.IsSuccess"/>.</summary>
    void Request(Action<InstallReferrerData> onAnswer);
}
