/*
 * Gives the service tests their fixture and helpers. Document and Call reach the backend as the
 * signed-in player, Run pumps queued work until a task ends, and Stored reads through Admin. The
 * property initializers create the folder and the clock before the constructor builds Services.
 * Restart replaces Services on the same folder and clock, and App and Auth are looked up on each
 * use so that they follow the new instance.
 */
using Microsoft.Extensions.Time.Testing;

namespace Razedazid.Services.Tests;

/// <summary>Embedded services on a fresh folder, with a guest signed in.</summary>
public abstract class ServicesTest : IDisposable
{
    protected ServicesTest()
    {
        // Without the test runner's context, continuations run inside the pump as they do in the game.
        SynchronizationContext.SetSynchronizationContext(null);
        Services = new EmbeddedServices(Options);
        Run(Auth.SignInAnonymouslyAsync());
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("services-").FullName;

    /// <summary>
    /// Stands still until a test moves it. Three o'clock UTC is noon in KST, which is the 120000 in
    /// the login log entries.
    /// </summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 3, 0, 0, TimeSpan.Zero));

    protected EmbeddedServices Services { get; private set; }

    protected DateTime Now => Clock.GetUtcNow().UtcDateTime;

    protected IBackendApp App => Services.Backend.DefaultApp;

    protected IAuth Auth => App.Auth;

    protected string Me => "user:" + Auth.CurrentUser!.UserId;

    protected EmbeddedOptions Options => new()
    {
        DataFolder = Folder,
        ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
        Clock = Clock,
        Seed = 1,
        Deterministic = true,
        StageRewards = (_, _, isReplay) => isReplay
            ? new Dictionary<string, int> { ["key"] = 5, ["runeBoxT12345"] = 0 }
            : new Dictionary<string, int> { ["key"] = 20, ["runeBoxT12345"] = 2 },
    };

    public void Dispose()
    {
        // The services work on files in this folder, so they are stopped before it is deleted.
        Services.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <param name="whileStopped">Done to the data folder between the two runs.</param>
    protected void Restart(EmbeddedOptions? options = null, Action? whileStopped = null)
    {
        // The old instance has to be gone before whileStopped touches its files or a new one opens
        // them.
        Services.Dispose();
        whileStopped?.Invoke();
        Services = new EmbeddedServices(options ?? Options);
    }

    protected void Pump()
    {
        // The context belongs to a thread, so clearing it in the constructor does not cover a test
        // that runs elsewhere or under a new one.
        SynchronizationContext.SetSynchronizationContext(null);
        while (Services.Pump())
        {
        }
    }

    protected void Run(Task task)
    {
        // The runner's context resumes an async method that was started under it on another thread.
        Assert.True(SpinWait.SpinUntil(() => PumpAndCheck(task), TimeSpan.FromSeconds(10)), "The call did not complete.");
        // Rethrows the task's own exception without an AggregateException around it, which Failure
        // relies on.
        task.GetAwaiter().GetResult();
    }

    protected T Run<T>(Task<T> task)
    {
        // The cast selects the overload for Task; without it this method would call itself
        // endlessly.
        Run((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Assert.Throws wants exactly this exception type, so both success and another kind of error
    /// fail the test.
    /// </summary>
    protected EServiceError Failure(Task task) => Assert.Throws<ServiceException>(() => Run(task)).Error;

    protected IDocument Document(string path)
    {
        // A path has two names, or four for a document in a nested collection. "user:me" stands
        // for the current account, so it needs someone signed in.
        var names = path.Replace("user:me", Me).Split('/');
        var document = App.Database().Collection(names[0]).Document(names[1]);
        return names.Length == 2 ? document : document.Collection(names[2]).Document(names[3]);
    }

    protected IReadOnlyDictionary<string, object?> Call(string function, string json = "{}") =>
        Run(App.Functions("").CallAsync(function, Json(json)))!;

    /// <summary>
    /// The field may be a dotted path, such as "Currencies.Key".
    /// </summary>
    protected object? Stored(string collection, string field) => Services.Admin.Get($"{collection}/{Me}")!.At(field);

    /// <summary>A map written as JSON with single quotes.</summary>
    protected static Map Json(string json) => DocumentJson.ReadMap(json.Replace('\'', '"'));

    private bool PumpAndCheck(Task task)
    {
        Pump();
        return task.IsCompleted;
    }
}
