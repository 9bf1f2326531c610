/*
 * Checks guest and Google sign-in, linking a guest to a Google account, logout and the install
 * referrer. Every game in a test shares one temporary data folder, so accounts outlive a game and
 * a new SignedInGame acts as a restart. A game is disposed when its scope or test method ends,
 * which is before Dispose deletes the folder it uses.
 */
using Razedazid.Engine.Hosting;
using static Razedazid.Game.Backend.FbAuthManager;

namespace Razedazid.Game.Tests.Backend;

public sealed class SignInTests : IDisposable
{
    private readonly HeadlessOptions _options = new() { DataFolder = Directory.CreateTempSubdirectory("sign-in-").FullName };

    private static FbAuthManager Auth => FbAuthManager.I;

    public void Dispose() => Directory.Delete(_options.DataFolder!, recursive: true);

    [Fact]
    public void WithTheProfileSwitchedOffAGuestPlaysAndCanLinkLater()
    {
        var settingsFile = Path.Combine(_options.DataFolder!, ServiceSettings.FileName);
        // The setting has to be on disk before the game is built. Deleting the file later switches
        // the profile back on for the next start.
        File.WriteAllText(settingsFile, """{ "gameServicesEnabled": false }""");
        string guestId;
        // The block ends this game before the next one starts on the same folder.
        using (var game = new SignedInGame(_options with { FailOnLoggedError = false }))
        {
            guestId = Auth.UserId;
            var error = Assert.Throws<ServiceException>(() => game.Run(Auth.Login(ELoginType.Google)));
            Assert.StartsWith("PlayGames Login Unsuccessful : Canceled", error.Message);
            Assert.False(game.Run(Auth.AnonymousToPlayGamesConversion()).succeeded);
            // The failed Google attempts must not overwrite the remembered login type, or the next
            // start would not return to the guest.
            Assert.Equal(ELoginType.Guest, Auth.GetPrevLoginType());
        }

        File.Delete(settingsFile);
        using (var game = new SignedInGame(_options))
        {
            Assert.True(game.Run(Auth.AnonymousToPlayGamesConversion()).succeeded);
        }

        using var linked = new SignedInGame(_options, loginType: ELoginType.Google);
        // The same user id proves that the guest account was linked, not replaced by a new one.
        Assert.Equal((guestId, false), (Auth.UserId, linked.Login.isNewUser));
    }

    [Fact]
    public void AProfileThatHasAnAccountCannotBeLinkedAgain()
    {
        // Signing in with Google first gives the profile its account; the guest that follows is a
        // second one, which that profile can no longer take.
        using var game = new SignedInGame(_options with { FailOnLoggedError = false }, loginType: ELoginType.Google);
        game.Run(Auth.Login(ELoginType.Guest));

        var result = game.Run(Auth.AnonymousToPlayGamesConversion());

        Assert.Equal(new LinkResult(false, Util.loc("UI/#계정연동실패"), Util.loc("UI/#이미연동된계정")), result);
    }

    [Fact]
    public void AFailedAutomaticSignInIsTriedAgainByHand()
    {
        using var game = new SignedInGame(_options);
        // Only one authentication fails, so the login succeeds if it makes a second attempt
        // itself.
        game.Services.Faults.Fail("games.authenticate", times: 1);

        game.Run(Auth.Login(ELoginType.Google));

        Assert.False(Auth.user!.IsAnonymous);
    }

    [Theory]
    [InlineData(ELoginType.Guest, true)]
    [InlineData(ELoginType.Google, false)]
    public void OnlyAGuestStaysSignedInAfterLogout(ELoginType type, bool staysSignedIn)
    {
        using var game = new SignedInGame(_options, loginType: type);

        Auth.Logout();

        // A guest has no other way back into the account, whereas a Google user can sign in again.
        Assert.Equal(staysSignedIn, FbAppManager.GetAuthInstance().CurrentUser is not null);
    }

    [Fact]
    public void ASilentReferrerServiceDoesNotHoldUpTheSignIn()
    {
        using var game = new SignedInGame(_options);
        // The service is held without an answer, so Request has to give up by itself before the
        // five seconds are over.
        game.Services.Faults.Hold("referrer");

        game.Run(InstallReferrer.Request(), timeoutSeconds: 5);

        Assert.Equal("", InstallReferrer.Text);
    }
}
