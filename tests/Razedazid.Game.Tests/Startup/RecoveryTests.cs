/*
 * Damages, deletes or blocks single files of a saved game and checks what the next launch keeps,
 * restores and tells the player. The constructor runs a complete first launch, so each test case
 * begins with a finished save in a temporary folder of its own. A test then spoils a file with Do
 * or PutFolderInPlaceOf, launches again with NextLaunch, and compares the files with bytes read
 * earlier. AssertTold checks the message that names the file concerned.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

/// <summary>A player at stage 1-2 comes back to a data folder that something has happened to.</summary>
public sealed class RecoveryTests : IDisposable
{
    private const string Database = "services.db";
    private const string FolderContent = "notes.txt";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("razedazid-recovery-");

    public RecoveryTests()
    {
        // The driver is disposed when the constructor ends, so the folder is no longer in use when
        // a test changes its files.
        using var game = new GameDriver(new HeadlessOptions { DataFolder = folder.FullName }).SignIn(PreparedSave.Early);
    }

    public enum Harm
    {
        CutShort,
        OneByteAltered,
        Overwritten,
        Deleted,
    }

    /// <summary>
    /// Errors may be logged here because most tests cause damage that is worth logging; the mirror
    /// test turns the strict setting back on.
    /// </summary>
    private HeadlessOptions NextLaunch => new() { DataFolder = folder.FullName, RandomSeed = 2, FailOnLoggedError = false };

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Losing the device id makes an untouched save unreadable too, so the device-id rows also
    /// expect save.dat to be set aside.
    /// </summary>
    [Theory]
    [InlineData("save.dat", Harm.CutShort, "en")]
    [InlineData("save.dat", Harm.OneByteAltered, "ko")]
    [InlineData("device-id", Harm.Overwritten, "en")]
    [InlineData("device-id", Harm.Deleted, "en")]
    public void AnUnreadableSaveIsKeptAndTheAccountsCopyIsPlayed(string file, Harm harm, string language)
    {
        Do(harm, file);
        // Read after the harm, because the copy set aside must hold the bytes exactly as the
        // launch found them.
        var found = Bytes("save.dat");
        using var game = new GameDriver(NextLaunch) { Language = language }.SignIn();

        Assert.Equal(language, Localizer.Language);
        AssertTold(game, "Storage/SaveDamaged", "save.dat.damaged-1");
        Assert.Equal((102, 30), (Player.LandStageKey, Player.GetCurrency(ECurrency.Key)));
        // Saving writes a new save.dat, and the kept copy must survive that as well.
        game.Run(Player.Save());
        Assert.Equal(found, Bytes("save.dat.damaged-1"));
        // Only an overwritten device id leaves something to set aside: a deleted one is gone, and
        // in the save.dat rows the id is sound.
        Assert.Equal(harm == Harm.Overwritten, File.Exists(PathOf("device-id.damaged-1")));
    }

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Overwritten)]
    [InlineData(Harm.Deleted)]
    public void ALostDatabaseStartsANewAccountAndTheOldOneCanBePutBack(Harm harm)
    {
        // Read before the harm, so that the sound database can be put back at the end.
        var backup = Bytes(Database);
        Do(harm, Database);
        var found = harm == Harm.Deleted ? null : Bytes(Database);
        using (var game = new GameDriver(NextLaunch).SignIn())
        {
            AssertTold(game, "Storage/NewAccount", "save.dat.previous-1");
            Assert.Equal(101, Player.LandStageKey);
            // A deleted database leaves nothing to keep, so the damage message and its copy are
            // expected only in the other two cases.
            if (found is not null)
            {
                AssertTold(game, "Storage/DatabaseDamaged", Database + ".damaged-1");
                Assert.Equal(found, Bytes(Database + ".damaged-1"));
            }
        }

        // The database and the previous save belong to the same account and go back together,
        // after the game has been disposed. With only one of them restored, the save and the
        // account would not match.
        File.WriteAllBytes(PathOf(Database), backup);
        File.Copy(PathOf("save.dat.previous-1"), PathOf("save.dat"), overwrite: true);
        using var restored = new GameDriver(NextLaunch).SignIn();
        Assert.Equal(102, Player.LandStageKey);
        Assert.DoesNotContain(restored.Logged, entry => entry.Message == "User Changed" || entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(PlayerDataManager.OwnerKey)]
    [InlineData(PlayerDataManager.RecordKey)]
    public void ARecordThatIsPassedOverIsKeptBeforeTheNextSave(string spoiledKey)
    {
        using var game = new GameDriver(NextLaunch);
        game.Start();
        // Written after Start but before the login is through: the file itself stays readable, and
        // just one entry in it does not fit.
        LocalStore.Write(spoiledKey, "something else", GameConfig.GetSaveSetting());
        game.RunUntil(() => Singleton<LoginView>.OrNull is { IsWaitingForTap: true });
        game.Run(Player.Save());

        Assert.Equal(102, Player.LandStageKey);
        // The record passed over must lie beside the new save; a missing copy fails here too, as
        // reading it throws.
        Assert.NotEqual(Bytes("save.dat"), Bytes("save.dat.previous-1"));
    }

    [Theory]
    [InlineData("items.json", Harm.CutShort)]
    [InlineData("iap.json", Harm.OneByteAltered)]
    [InlineData("Icons/key-ad.svg", Harm.Overwritten)]
    public void ADamagedMirrorIsFetchedAgainWithoutAWord(string file, Harm harm)
    {
        var sound = Bytes(file);
        Do(harm, file);
        // Logged errors fail this run, so the mirror has to be repaired without one.
        using var game = new GameDriver(NextLaunch with { FailOnLoggedError = true }).SignIn().EnterLobby();

        Assert.Equal(sound, Bytes(file));
        Assert.Equal(30, Player.GetCurrency(ECurrency.Key));
    }

    [Fact]
    public void DamagedSettingsAreIgnoredAndLeftForTheirAuthor()
    {
        Do(Harm.Overwritten, ServiceSettings.FileName);
        // Read after the harm: the launch must neither repair nor replace the settings, only
        // ignore them.
        var found = Bytes(ServiceSettings.FileName);
        using var game = new GameDriver(NextLaunch).SignIn();

        AssertTold(game, "Storage/SettingsIgnored", ServiceSettings.FileName);
        game.Click("proceedButton");
        game.WaitUntilNo<PopupMessage>();
        game.EnterLobby();
        Assert.Equal(found, Bytes(ServiceSettings.FileName));
    }

    [Fact]
    public void AFailingSaveIsAnnouncedAndCaughtUpWhenThereIsRoomAgain()
    {
        using (var game = new GameDriver(NextLaunch).SignIn().EnterLobby())
        {
            var before = Bytes("save.dat");
            // A folder under the name of the save's temporary file makes saving fail until it is
            // deleted, while the last good save.dat stays as it was.
            var obstacle = Directory.CreateDirectory(PathOf("save.dat.tmp"));
            Player.ChangeCurrency(ECurrency.EtherElement, 7);
            game.RunFrames(2);

            Assert.Contains(Util.loc("Storage/CannotSaveDesc"), game.Texts);
            Assert.Equal(before, Bytes("save.dat"));

            obstacle.Delete();
            // This change prompts the next save, which must also carry the 7 that could not be
            // written before.
            Player.ChangeCurrency(ECurrency.EtherElement, 1);
        }

        using var next = new GameDriver(NextLaunch).SignIn();
        // Both changes have arrived: 300 + 7 + 1 = 308.
        Assert.Equal(308, Player.GetCurrency(ECurrency.EtherElement));
    }

    [Fact]
    public void AFailingSaveDoesNotKeepTheNextLandShut()
    {
        using var game = new GameDriver(NextLaunch).SignIn();
        // From the last stage of land 1 the next step leads to 201, the first stage of land 2. The
        // folder created below blocks saving for the whole test.
        game.Run(Player.SetupData(1, PlayerDataManager.LastStage));
        Directory.CreateDirectory(PathOf("save.dat.tmp"));

        game.Run(Player.ProceedToNextStage());

        Assert.Equal(201, Player.LandStageKey);
    }

    /// <summary>
    /// A folder in a file's place cannot be read by anyone, as a file without read permission cannot by anyone but root.
    /// </summary>
    [Theory]
    [InlineData("device-id", "Storage/SaveDamaged", "save.dat.damaged-1", "device-id.damaged-1")]
    [InlineData("save.dat", "Storage/SaveDamaged", "save.dat.damaged-1", "save.dat.damaged-1")]
    [InlineData(ServiceSettings.FileName, "Storage/SettingsIgnored", ServiceSettings.FileName, ServiceSettings.FileName)]
    [InlineData("items.json", null, null, "items.json.damaged-1")]
    [InlineData("Icons/key-ad.svg", null, null, "Icons/key-ad.svg.damaged-1")]
    public void AFileThatCannotBeReadIsKeptAndTheGameGoesOn(string file, string? term, string? toldFile, string keptAs)
    {
        PutFolderInPlaceOf(file);
        using var game = new GameDriver(NextLaunch).SignIn();
        if (term is not null)
        {
            AssertTold(game, term, toldFile!);
            game.Click("proceedButton");
            game.WaitUntilNo<PopupMessage>();
        }

        game.EnterLobby();
        game.Run(Player.Save());

        Assert.Equal((102, 30), (Player.LandStageKey, Player.GetCurrency(ECurrency.Key)));
        Assert.DoesNotContain(Util.loc("Storage/CannotSaveDesc"), game.Texts);
        Assert.True(File.Exists(Path.Combine(PathOf(keptAs), FolderContent)));
        // A file kept under another name must have a new one in its old place. Where the names are
        // equal the folder still stands there, and File.Exists is false for a folder.
        Assert.Equal(keptAs != file, File.Exists(PathOf(file)));
    }

    /// <summary>
    /// The first row blocks the file beside the database and leaves the database itself intact; the
    /// message names the database in both cases.
    /// </summary>
    [Theory]
    [InlineData(Database + "-wal", "Storage/CannotStartDesc")]
    [InlineData(Database, "Storage/CannotReadDesc")]
    public void ADatabaseThatCannotBeUsedStopsTheStartWithAMessage(string obstacle, string term)
    {
        PutFolderInPlaceOf(obstacle);
        // GetFiles does not list folders, so the obstacle is left out and its content is checked
        // separately at the end.
        var before = Directory.GetFiles(folder.FullName).ToDictionary(path => path, File.ReadAllBytes);
        // The bare host is used because this start ends at the CannotStartView and never reaches a
        // login that a driver could carry on from.
        using var host = new HeadlessHost(NextLaunch);
        RazedazidGame.Start();
        host.RunSeconds(1);

        var view = SceneObject.Root.GetInChildren<CannotStartView>()!.SceneObject;
        var message = Util.loc(term, ("FILE", Database))!;
        Assert.Contains(view.GetAllInChildren<Label>(), label => label.Text.Contains(message));
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.True(File.Exists(Path.Combine(PathOf(obstacle), FolderContent)));
    }

    private static void AssertTold(GameDriver game, string term, string keptFile)
    {
        // The texts are searched only once a box is open, since the message does not exist before.
        game.WaitFor<PopupMessage>();
        Assert.Contains(game.Texts, text => text.Contains(Util.loc(term, ("FILE", keptFile))!));
    }

    private string PathOf(string file) => Path.Combine(folder.FullName, file);

    private void PutFolderInPlaceOf(string file)
    {
        // Deleting a file that does not exist does nothing, so this also works for a name that is
        // not in use yet.
        File.Delete(PathOf(file));
        // The file inside marks the folder, so a test can tell that it was kept or moved with its
        // content and not replaced by an empty one.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(PathOf(file)).FullName, FolderContent), "mine");
    }

    private byte[] Bytes(string file) => File.ReadAllBytes(PathOf(file));

    private void Do(Harm harm, string file)
    {
        if (harm == Harm.Deleted)
        {
            File.Delete(PathOf(file));
            return;
        }

        // Overwritten ignores the old content; the other kinds start from it and need a file that
        // is not empty, as the middle byte is indexed.
        var bytes = harm == Harm.Overwritten ? "{ something else entirely"u8.ToArray() : Bytes(file);
        // Flips the lowest bit of the middle byte for OneByteAltered, which keeps the length; for
        // the other kinds the XOR with 0 changes nothing.
        bytes[bytes.Length / 2] ^= (byte)(harm == Harm.OneByteAltered ? 1 : 0);
        // CutShort keeps the first half, rounded down: of 5 bytes, 2 remain.
        File.WriteAllBytes(PathOf(file), harm == Harm.CutShort ? bytes[..(bytes.Length / 2)] : bytes);
    }
}
