namespace Razedazid.Services;

public enum ESignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
}

/// <summary>The platform's player profile and leaderboards.</summary>
public interface IGameServices
{
    void Activate();

    /// <summary>Signs the profile in without asking the player.</summary>
    Task<ESignInStatus> AuthenticateAsync();

    /// <summary>Signs the profile in, asking the player where the platform needs to.</summary>
    Task<ESignInStatus> AuthenticateManuallyAsync();

    /// <summary>A code for <see cref="AuthCredential.FromGameServices"/>, good for one use; empty when there is none.</summary>
    Task<string> RequestServerAccessAsync(bool forceRefresh);

    /// <summary>The leaderboard keeps the best score. False when the report did not arrive; it never fails otherwise.</summary>
    Task<bool> ReportScoreAsync(long score, string leaderboardId);

    /// <summary>Null when no score was reported.</summary>
    Task<long?> GetBestScoreAsync(string leaderboardId);
}
