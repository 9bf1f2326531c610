/*
 * Checks how a country code and a Firebase project id are resolved, with fallbacks to the test
 * country and the live app. Logged errors are tolerated because one case provokes an error on
 * purpose.
 */
using Razedazid.Engine.Hosting;
using static Razedazid.Game.Backend.EServiceCountries;

namespace Razedazid.Game.Tests.Backend;

public sealed class BackendAppTests : IDisposable
{
    private readonly SignedInGame _game = new(new HeadlessOptions { FailOnLoggedError = false });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("live", LIVE)]
    [InlineData("LIVE", LIVE)]
    [InlineData("gb", TEST)]
    [InlineData("XX", TEST)]
    [InlineData("", TEST)]
    [InlineData(null, TEST)]
    public void ACountryCodeThatNamesNoCountryMeansTheTestOne(string? code, EServiceCountries country) =>
        Assert.Equal(country, RegionSetting.RegionInfo.ConvertStringToServiceCountry(code));

    [Theory]
    [InlineData("", "")]
    [InlineData("razedazid-live", "")]
    [InlineData("razedazid-elsewhere", "failed to get FirebaseApp instance from projectId: razedazid-elsewhere")]
    public void EveryLookupLeadsToTheLiveAppAndAnUnknownProjectSaysSo(string projectId, string error)
    {
        // Starting the game logs too, so only entries after this count are examined.
        var logged = _game.Logged.Count;

        var app = FbAppManager.GetAppInstance(projectId);
        FbAppManager.GetFunctionInstance();

        var since = _game.Logged.Skip(logged).ToArray();
        Assert.Equal(("app", "razedazid-live"), (app.Name, app.ProjectId));
        // Joining the messages checks number and content together: a second error would lengthen
        // the text and fail the comparison.
        Assert.Equal(error, string.Concat(since.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)));
        Assert.Contains(since, entry => entry.Message == "FirebaseProject GetFirebaseProjectId: razedazid-live");
    }
}
