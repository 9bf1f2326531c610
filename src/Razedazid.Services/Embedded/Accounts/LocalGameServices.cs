/*
 * Plays the part of a platform's game profile for the embedded server. Authentication leaves a
 * flag on the worker thread, server access then hands out random codes, and Redeem exchanges such
 * a code for the fixed local identity. Scores are kept as named numbers in the database and need
 * no sign-in. Requests run through the server's call queue, so the flag and the codes are touched
 * from one thread.
 */
using System.Security.Cryptography;

namespace Razedazid.Services.Embedded;

/// <summary>One player profile for the data folder, which signs in by itself unless it is switched off.</summary>
internal sealed class LocalGameServices(Server server, bool isEnabled) : IGameServices
{
    private static readonly Identity Profile = new(AuthCredential.GameServicesProvider, "local", "Player", "player@localhost");

    // The worker thread's.
    private readonly HashSet<string> unusedCodes = [];
    private bool isAuthenticated;

    /// <summary>
    /// Read on the caller's thread when authentication is requested, before anything is queued.
    /// </summary>
    private bool isActive;

    public void Activate() => isActive = true;

    public Task<ESignInStatus> AuthenticateAsync() => Authenticate("games.authenticate");

    public Task<ESignInStatus> AuthenticateManuallyAsync() => Authenticate("games.authenticateManually");

    public Task<string> RequestServerAccessAsync(bool forceRefresh) => Ask("games.access", "", () =>
    {
        // The empty text is also what a failed call gives, so a caller handles both alike.
        if (!isAuthenticated)
        {
            return "";
        }

        var code = RandomNumberGenerator.GetHexString(32);
        unusedCodes.Add(code);
        return code;
    });

    // Guests have a best score too: the board is this machine's, and needs no profile.
    public Task<bool> ReportScoreAsync(long score, string leaderboardId) => Ask("games.score", false, () =>
    {
        var name = ScoreName(leaderboardId);
        // With 80 stored, a report of 50 keeps 80 and one of 90 replaces it. With nothing stored
        // the score itself is taken, even below 0.
        server.Database.SetNumber(name, Math.Max(score, server.Database.GetNumber(name) ?? score));
        return true;
    });

    /// <summary>
    /// Does not go through Ask, so here a failure reaches the caller as an exception.
    /// </summary>
    public Task<long?> GetBestScoreAsync(string leaderboardId) =>
        server.Calls.Call("games.score", _ => server.Database.GetNumber(ScoreName(leaderboardId)));

    /// <summary>
    /// Removing the code is the check itself, so each code works once. The set has no lock: call
    /// this from a job on the worker thread.
    /// </summary>
    public Identity Redeem(AuthCredential credential) => unusedCodes.Remove(credential.Code)
        ? Profile
        : throw new ServiceException(EServiceError.Unauthenticated, "The sign-in code is not valid.");

    /// <summary>
    /// The damage check in DatabaseFile looks for names with this prefix, so the two must change
    /// together.
    /// </summary>
    private static string ScoreName(string leaderboardId) => "score:" + leaderboardId;

    private Task<ESignInStatus> Authenticate(string operation)
    {
        var status = !isActive ? ESignInStatus.InternalError : isEnabled ? ESignInStatus.Success : ESignInStatus.Canceled;
        return Ask(operation, ESignInStatus.InternalError, () =>
        {
            // An unsuccessful status also ends an earlier sign-in, while an injected fault skips
            // this job and leaves the flag as it was.
            isAuthenticated = status == ESignInStatus.Success;
            return status;
        });
    }

    /// <summary>The platform answers a failure with a value, not with an error.</summary>
    private async Task<T> Ask<T>(string operation, T onFailure, Func<T> work)
    {
        try
        {
            return await server.Calls.Call(operation, _ => work());
        }
        catch (ServiceException)
        {
            return onFailure;
        }
    }
}
