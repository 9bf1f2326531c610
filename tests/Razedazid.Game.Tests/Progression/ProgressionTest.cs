/*
 * Gives progression tests a signed-in headless game on a temporary folder, with the player record
 * created and the runes loaded before the test body runs. Tests act on the game through singletons
 * such as Player, and look at the server side through Server and ServerDocument. The test bodies
 * are synchronous, so Await drives the game until a task ends, and Settle runs a few frames for
 * work that was started without being awaited. Restart replaces the game but keeps the folder, so
 * what was stored locally is still there.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Services.Embedded;

namespace Razedazid.Game.Tests.Progression;

/// <summary>A new player on the real design data, local store and services, with no screens.</summary>
public abstract class ProgressionTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("progression").FullName;

    protected ProgressionTest()
    {
        Game = StartGame();
        Await(Task.WhenAll(Player.CreatePlayerData(), Player.LoadRunes()));
    }

    protected static PlayerDataManager Player => PlayerDataManager.I;

    protected static bool IsInputBlocked => PellgroveInteractionManager.I.blocked;

    protected SignedInGame Game { get; private set; }

    protected EmbeddedServices Server => Game.Services;

    /// <summary>
    /// Filled by the handler added in StartGame and kept across Restart, so a test that counts
    /// lines clears it first.
    /// </summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        // The game is disposed first because its data lives in the folder deleted next.
        Game.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static bool IsLit(ERedDot badge) => RedDotManager.I.GetState(badge);

    /// <summary>A document whose JSON is written with single quotes.</summary>
    protected static OrderedDictionary<string, object?> Document(string json) => DocumentJson.ReadMap(json.Replace('\'', '"'));

    protected static void BreakPopup(string address) =>
        Addresses.RegisterTemplate(address, () => throw new InvalidDataException("This popup cannot be built."));

    protected void Await(Task task) => Game.Run(task);

    protected T Await<T>(Task<T> task) => Game.Run(task);

    /// <summary>Lets the work that nobody awaits come to its end.</summary>
    protected void Settle() => Game.RunFrames(5);

    /// <summary>Ends the game abruptly and signs in again; the record is not loaded.</summary>
    protected void Restart()
    {
        Game.Dispose();
        Game = StartGame();
    }

    protected void WhileOffline(Action action)
    {
        using var outage = Server.Faults.Fail("");
        action();
        // Runs inside the outage, so that saves which the action started without awaiting meet the
        // failure too.
        Settle();
    }

    protected OrderedDictionary<string, object?>? ServerDocument(string collection) =>
        Server.Admin.Get(SignedInGame.PathOf(collection));

    protected void WriteServerDocument(string collection, string json, string database = "") =>
        Server.Admin.Put(SignedInGame.PathOf(collection), Document(json), database);

    /// <summary>
    /// Grants the difference: with 3 held and 10 asked for, it grants 7.
    /// </summary>
    protected void SetAccountCurrency(ECurrency currency, int amount) =>
        Game.Grant(currency, amount - Player.GetCurrency(currency));

    private SignedInGame StartGame()
    {
        // Logged errors must not fail the game here, since tests provoke failures and then look
        // for their messages in Logged.
        var game = new SignedInGame(new HeadlessOptions { DataFolder = folder, FailOnLoggedError = false });
        BattleWorld.Start(GameConfig.I);
        Log.Written += entry => Logged.Add(entry.Message);
        return game;
    }
}
