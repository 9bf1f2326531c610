/*
 * Checks that quitting while a new sign-in is pending leaves the stored player data alone. The
 * test logs out, holds the login call open and quits, then compares snapshots of the local file
 * and the two server documents.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Progression;

public sealed class QuittingTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("razedazid-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void QuittingTheLoginScreenWritesNeitherCopy()
    {
        using var game = new GameDriver(new HeadlessOptions { DataFolder = folder.FullName }).StartInLobby(PreparedSave.Midway);
        PlayerDataManager.I.AddRune((ERuneId.CalmRune, ERarityGrade.Epic));
        var signingIn = false;
        // The handler only notes that the login was requested. Waiting for it ensures that the
        // snapshot and the quit happen while the held call is pending.
        game.Services.Faults.Requested += request => signingIn |= request == "call Login";
        game.Services.Faults.Hold("call Login");
        MainView.I.Logout();
        game.RunUntil(() => signingIn);
        var before = Copies(game);

        game.Quit();

        Assert.Equal(before, Copies(game));
    }

    /// <summary>
    /// Compares the raw bytes of the local file, so even a rewrite that changes one byte shows.
    /// </summary>
    private string Copies(GameDriver game) =>
        Convert.ToBase64String(File.ReadAllBytes(Path.Combine(folder.FullName, LocalStore.FileName)))
        + DocumentJson.Write(game.Services.Admin.Get(SignedInGame.PathOf("PlayerData")))
        + DocumentJson.Write(game.Services.Admin.Get(SignedInGame.PathOf("RuneData")));
}
