/*
 * Runs the sign-in flows against the backend and keeps the resulting user, user id and login type
 * for other code to read. Login picks a flow by type; the flow stores its user through Adopt, and
 * PostLogin then tries to fill in a missing e-mail address. Refresh replaces user after account
 * changes, and the linking methods use it as well. A new component takes the singleton over from
 * the old one.
 */
using System.Net.NetworkInformation;

namespace Razedazid.Game.Backend;

/// <summary>Signs the player in, as a guest or with the game-services profile, and holds who they are.</summary>
public sealed partial class FbAuthManager : Component
{
    /// <summary>
    /// Goes before UserId in document names: id abc becomes user:abc.
    /// </summary>
    public const string ID_PREFIX = "user:";

    public enum ELoginType
    {
        None = 0,
        Guest = 1,
        Google = 2,
        Apple = 3,
        AlreadyLogined = 4,
    }

    public static FbAuthManager I => Singleton<FbAuthManager>.Instance;

    public ELoginType LoginType { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>The short code shown to the player; empty until the "Login" server function has answered.</summary>
    public string UserCode { get; set; } = "";

    public AuthUser? user { get; private set; }

    public Action? onLogout { get; set; }

    /// <summary>
    /// Looked up at each use because SetFirebaseProject can replace the app.
    /// </summary>
    private static IAuth Auth => FbAppManager.GetAuthInstance();

    private static IGameServices GameServices => OnlineServices.Current.GameServices;

    /// <summary>True once signed in; a failure is thrown.</summary>
    public async Task<bool> Login(ELoginType type)
    {
        try
        {
            // None falls to the guest flow as well. AlreadyLogined runs the Google flow, so
            // LoginType ends up as Google.
            await (type switch
            {
                ELoginType.Google or ELoginType.AlreadyLogined => GoogleLogin(),
                ELoginType.Apple => AppleLogin(),
                _ => GuestLogin(),
            });
            if (type == ELoginType.AlreadyLogined)
            {
                Log.Info($"Prev User signed in successfully: {user?.DisplayName}");
            }

            PostLogin(true);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error);
            throw;
        }
    }

    /// <summary>
    /// The first provider with a known id decides. With none known, FirstOrDefault yields the
    /// enum's zero value, so None has to stay 0.
    /// </summary>
    public ELoginType GetPrevLoginType() => Auth.CurrentUser switch
    {
        null => ELoginType.None,
        { IsAnonymous: true } => ELoginType.Guest,
        var current => current.Providers.Select(LoginTypeOf).FirstOrDefault(type => type != ELoginType.None),
    };

    public async Task<bool> GuestLogin()
    {
        LoginType = ELoginType.Guest;
        // A non-guest session is closed first; a guest session is reused, so the player keeps the
        // same id instead of getting a new anonymous account.
        if (Auth.CurrentUser is { IsAnonymous: false })
        {
            Auth.SignOut();
        }

        if (Auth.CurrentUser is { } guest)
        {
            Adopt(guest, "Prev User");
        }
        else
        {
            Adopt(await Auth.SignInAnonymouslyAsync(), "User");
        }

        return true;
    }

    public async Task<bool> GoogleLogin()
    {
        LoginType = ELoginType.Google;
        try
        {
            var code = await ObtainAuthCode();
            // The code is obtained before this sign-out, so a failure there leaves the present
            // session as it was.
            if (Auth.CurrentUser is { } current && string.IsNullOrEmpty(current.Email))
            {
                Auth.SignOut();
            }

            Adopt(await Auth.SignInAsync(AuthCredential.FromGameServices(code)), "User");
            return true;
        }
        catch (Exception error)
        {
            Log.Info($"Exception: {error}");
            throw;
        }
    }

    public Task<bool> AppleLogin()
    {
        LoginType = ELoginType.Apple;
        var error = new NotSupportedException($"Invalid Login Type : {LoginType}");
        Log.Info($"Exception: {error}");
        // A faulted task, not a direct throw, so the caller meets the error when it awaits, as
        // with the other flows.
        return Task.FromException<bool>(error);
    }

    public void PostLogin(bool logined)
    {
        if (!logined || user is null || !string.IsNullOrEmpty(user.Email))
        {
            return;
        }

        foreach (var provider in user.Providers.Where(provider => !string.IsNullOrEmpty(provider.Email)))
        {
            // Not awaited, so Login can return before the address is stored.
            Refresh(Auth.UpdateEmailAsync(user, provider.Email)).InBackground();
        }
    }

    public void Logout()
    {
        try
        {
            // A guest who signed out could never get back into the account.
            if (LoginType != ELoginType.Guest)
            {
                Auth.SignOut();
            }

            // Cleared before onLogout so that handlers already read None. If SignOut throws,
            // neither step happens.
            LoginType = ELoginType.None;
            onLogout?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error("logout " + error);
        }
    }

    public async Task DeleteUser()
    {
        if (user is not null)
        {
            await Auth.DeleteAsync(user);
            Log.Info("User deleted successfully.");
        }
    }

    protected override void OnCreated()
    {
        // The old instance goes first: after Set, OrNull would return this component and it would
        // destroy itself.
        Singleton<FbAuthManager>.OrNull?.SceneObject.Destroy();
        Singleton<FbAuthManager>.Set(this);
    }

    private static ELoginType LoginTypeOf(AuthProvider provider) => provider.ProviderId switch
    {
        "google.com" => ELoginType.Google,
        "apple.com" => ELoginType.Apple,
        _ => ELoginType.None,
    };

    private static async Task<string> ObtainAuthCode()
    {
        GameServices.Activate();
        var (status, code) = await CodeAfter(GameServices.AuthenticateAsync());
        // A manual sign-in is tried once, and only after a failed status; a success with an empty
        // code goes straight to the error below.
        if (status != ESignInStatus.Success)
        {
            Log.Info($"Login Retry (Previous Result : {status})");
            (status, code) = await CodeAfter(GameServices.AuthenticateManuallyAsync());
        }

        if (code.Length == 0)
        {
            Log.Info("Login Unsuccessful");
            var network = NetworkInterface.GetIsNetworkAvailable() ? "Reachable" : "NotReachable";
            throw new ServiceException(
                EServiceError.Unauthenticated, $"PlayGames Login Unsuccessful : {status}, Internal Stataus : {network}");
        }

        return code;
    }

    private static async Task<(ESignInStatus Status, string Code)> CodeAfter(Task<ESignInStatus> authentication)
    {
        var status = await authentication;
        if (status != ESignInStatus.Success)
        {
            Log.Info(status);
            return (status, "");
        }

        return (status, await GameServices.RequestServerAccessAsync(forceRefresh: true));
    }

    private void Adopt(AuthUser signedIn, string logName)
    {
        user = signedIn;
        UserId = signedIn.UserId;
        Log.Info($"{logName} signed in successfully: {signedIn.DisplayName}");
    }

    /// <summary>Keeps <see cref="user"/> up to date with a change to the account.</summary>
    private async Task<AuthUser> Refresh(Task<AuthUser> change)
    {
        var changed = await change;
        // The change can finish after another player has signed in; the id check keeps the late
        // answer from replacing that player's data.
        if (changed.UserId == UserId)
        {
            user = changed;
        }

        return changed;
    }
}
