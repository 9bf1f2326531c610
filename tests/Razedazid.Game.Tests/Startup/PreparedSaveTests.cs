/*
 * Signs in with the late prepared save, quits, and launches again on the same data folder to check
 * that the progress is back.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class PreparedSaveTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("razedazid-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ALateGameIsLoadedAgainAtTheNextLaunch()
    {
        var options = new HeadlessOptions { DataFolder = folder.FullName };
        using (var first = new GameDriver(options))
        {
            first.SignIn(PreparedSave.Late).Quit();
        }

        using var game = new GameDriver(options).SignIn();

        var player = PlayerDataManager.I;
        Assert.False(LoginView.I.isNewUser);
        // The key is the land times 100 plus the stage, so 207 is stage 7 of land 2.
        Assert.Equal((207, 3), (player.LandStageKey, player.StageLevel));
        Assert.Equal((14, 6), (player.UnitSet.Count, player.DeployedUnits.Count));
        Assert.Equal((32, 3), (player.RuneSet.Count, player.EquippedRuneCount));
        // Relics, like the keys below, are checked against a minimum, while the units and runes
        // must match exactly.
        Assert.True(player.RelicSet.Count >= 22);
        Assert.NotEmpty(player.GetLandPenalties());
        Assert.True(player.GetCurrency(ECurrency.Key) >= 12000);
    }
}
