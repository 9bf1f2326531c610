/*
 * Attaches a game-services identity to the account that is signed in, and turns the outcome into a
 * LinkResult. AnonymousToPlayGamesConversion gets a server code through CodeAfter, makes a
 * credential of it and hands it to Link, which calls the backend and updates user through Refresh.
 * Without a current user both conversions answer NobodyToLink.
 */
namespace Razedazid.Game.Backend;

/// <summary>How linking an account went, in two texts that are ready to be shown.</summary>
public readonly record struct LinkResult(bool succeeded, string? noticeTerm, string? detail);

public sealed partial class FbAuthManager
{
    private static readonly LinkResult NobodyToLink = new(false, "No user is currently logged in.", "");

    /// <summary>Links the current account to the game-services profile; it keeps its user id. Never throws.</summary>
    public async Task<LinkResult> AnonymousToPlayGamesConversion()
    {
        Log.Info("PlayGames Linking Start");
        if (Auth.CurrentUser is null)
        {
            return NobodyToLink;
        }

        GameServices.Activate();
        var (status, code) = await CodeAfter(GameServices.AuthenticateAsync());
        // There is no return here: CodeAfter gives an empty code for a failed status, so the next
        // check ends the attempt.
        if (status != ESignInStatus.Success)
        {
            Log.Error($"PlayGames 인증 실패: {status}");
        }

        if (code.Length == 0)
        {
            Log.Error("PlayGames 인증 토큰 획득 실패");
            return LinkFailed(Util.loc("UI/#로그인실패"));
        }

        return await Link(AuthCredential.FromGameServices(code));
    }

    public Task<LinkResult> AnonymousToGameCenterConversion()
    {
        Log.Info("Game Center Linking Start");
        return Task.FromResult(Auth.CurrentUser is null
            ? NobodyToLink
            : new LinkResult(false, "This function is only supported on the iOS platform.", ""));
    }

    private static LinkResult LinkFailed(string? detail) => new(false, Util.loc("UI/#계정연동실패"), detail);

    private async Task<LinkResult> Link(AuthCredential credential)
    {
        try
        {
            var linked = await Refresh(Auth.LinkAsync(credential));
            Log.Info("PlayGames 계정 연동 성공");
            return new LinkResult(true, Util.loc("UI/#계정연동성공"), linked.Email);
        }
        catch (Exception error)
        {
            Log.Error("PlayGames 계정 연동 중 오류 발생: " + error);
            // The duplicate case is recognised only by the words of the error's message; other
            // errors get their text from ServiceErrorText.
            return LinkFailed(error.Message.Contains("already associated") ? Util.loc("UI/#이미연동된계정") : ServiceErrorText.Of(error));
        }
    }
}
