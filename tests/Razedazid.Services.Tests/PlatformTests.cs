/*
 * Covers the services around the database: accounts and linked profiles, the leaderboard, file
 * storage, crash-style reports and rewarded ads. Each test makes its calls through Run or Failure,
 * which pump until the call ends. Credential activates the game services and asks for a new
 * sign-in code each time, because a code is accepted only once.
 */
namespace Razedazid.Services.Tests;

public sealed class PlatformTests : ServicesTest
{
    [Fact]
    public void ALinkedGuestKeepsTheAccountAndTheProfileLeadsBackToIt()
    {
        var guestId = Auth.CurrentUser!.UserId;
        Run(Auth.LinkAsync(Credential()));
        Auth.SignOut();
        Restart();
        Assert.Null(Auth.CurrentUser);

        Assert.NotEqual(guestId, Run(Auth.SignInAnonymouslyAsync()).UserId);
        // The profile already belongs to the first guest, so linking it to the new guest fails,
        // while signing in with it leads back to the first.
        Assert.Contains("already associated", Assert.Throws<ServiceException>(() => Run(Auth.LinkAsync(Credential()))).Message);
        Assert.Equal(guestId, Run(Auth.SignInAsync(Credential())).UserId);

        Run(Auth.DeleteAsync(Auth.CurrentUser!));
        // Deleting the account also frees the profile, which now leads to a new account.
        Assert.NotEqual(guestId, Run(Auth.SignInAsync(Credential())).UserId);
    }

    [Fact]
    public void ASignInCodeWorksOnceAndCannotBeMadeUp()
    {
        var credential = Credential();
        Run(Auth.SignInAsync(credential));

        Assert.Equal(EServiceError.Unauthenticated, Failure(Auth.SignInAsync(credential)));
        Assert.Equal(EServiceError.Unauthenticated, Failure(Auth.SignInAsync(AuthCredential.FromGameServices("guess"))));
    }

    [Fact]
    public void TheLeaderboardKeepsTheBestScore()
    {
        // The best score is reported second, so keeping either the first or the latest one would
        // fail.
        Array.ForEach([10_101L, 20_302, 10_203], score => Run(Services.GameServices.ReportScoreAsync(score, "progress")));

        Assert.Equal(20_302, Run(Services.GameServices.GetBestScoreAsync("progress")));
    }

    [Theory]
    [InlineData("IAP/Android/../services/rules.json")]
    [InlineData("IAP/Android/Icons/..\\..\\x")]
    [InlineData("IAP/Android//etc/passwd")]
    public void AFileNameCannotLeaveItsFolder(string path)
    {
        Assert.Equal(EServiceError.InvalidArgument, Failure(App.Files.Bucket().Child(path).DownloadAsync()));
        // Dropping the prefix gives the upload the bare remainder, which for the last case is the
        // rooted path "/etc/passwd".
        Assert.Equal(
            EServiceError.InvalidArgument, Failure(App.Files.Bucket().Child(path["IAP/Android/".Length..]).UploadAsync([1])));
    }

    [Fact]
    public void ReportsOfOneSecondAreKeptApartAndTheOldestMakeRoom()
    {
        for (var number = 0; number < BoundedFolder.MaxFiles + 5; number++)
        {
            // Half a second apart, two reports fall within the same second and must not overwrite
            // each other. Five more are sent than the folder holds, so "Report 0." has to be gone.
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            Run(Services.Reports.SendAsync($"Report {number}.", "text"));
        }

        var reports = Directory.GetFiles(Path.Combine(Folder, "reports")).Select(File.ReadAllText).ToArray();
        Assert.Equal(BoundedFolder.MaxFiles, reports.Length);
        Assert.DoesNotContain(reports, report => report.StartsWith("Report 0.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "opened paid reward closed")]
    [InlineData(false, "opened paid closed")]
    [InlineData(null, "failed")]
    public void AnAdRewardsOnlyWhenWatchedToTheEnd(bool? watched, string expected)
    {
        var events = new List<string>();
        var ended = new TaskCompletionSource();
        // With no presenter there is nothing to show the ad, so the null case ends in Failed.
        Services.Ads.Presenter = watched is { } result ? () => Task.FromResult(result) : null;
        var ad = Run(Services.Ads.LoadRewardedAsync("unit"));
        ad.Opened += () => events.Add("opened");
        ad.Paid += _ => events.Add("paid");
        ad.Closed += () => End("closed");
        ad.Failed += _ => End("failed");

        ad.Show(() => events.Add("reward"));
        // Closed or Failed completes this task, so the events are compared only once the ad is
        // over.
        Run(ended.Task);

        Assert.Equal(expected, string.Join(' ', events));

        void End(string name)
        {
            events.Add(name);
            ended.SetResult();
        }
    }

    private AuthCredential Credential()
    {
        Services.GameServices.Activate();
        Run(Services.GameServices.AuthenticateAsync());
        return AuthCredential.FromGameServices(Run(Services.GameServices.RequestServerAccessAsync(forceRefresh: true)));
    }
}
