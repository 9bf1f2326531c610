/*
 * Tests of waits, the async slot, failed lookups and translation, all driven by frames of a tenth
 * of a second. Tasks started with Forget report their failures to the log, which CoreTest gathers
 * in Errors, so a test can tell a failure from a cancellation.
 */
namespace Razedazid.Engine.Tests.Core;

public sealed class TaskTests : CoreTest
{
    [Fact]
    public void APauseStopsOnlyScaledWaitsThatHaveALength()
    {
        GameTime.Scale = 0;
        var (scaled, zero, unscaled) = (Wait.Seconds(0.2f), Wait.Seconds(0), Wait.UnscaledSeconds(0.2f));
        // A wait of zero seconds is not done at once; it needs a frame to pass, even during a
        // pause.
        Assert.False(zero.IsCompleted);

        Frames(2);
        Assert.Equal((false, true, true), (scaled.IsCompleted, zero.IsCompleted, unscaled.IsCompleted));

        // One frame of 0.1 s at double speed covers the whole 0.2 s.
        GameTime.Scale = 2;
        Frames();
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void TheSlotServesInOrderAndSurvivesAFailingHolder()
    {
        var slot = new AsyncSlot();
        Hold("first").Forget();
        Hold("fails").Forget();
        Hold("last").Forget();
        // A free slot is entered without waiting for a frame; the other two queue up behind it.
        Assert.Equal(["first"], Events);

        Frames(3);
        Assert.Equal(["first", "fails", "last"], Events);
        Assert.False(slot.IsTaken);
        Assert.Single(Errors);

        async Task Hold(string name)
        {
            // Disposing the turn frees the slot even when the wait below throws, so "last" still
            // gets in.
            using var turn = await slot.Enter();
            Events.Add(name);
            await Wait.Until(() => name != "fails" ? true : throw new InvalidOperationException());
        }
    }

    [Fact]
    public void ACancelledWaitEndsWithoutAnError()
    {
        using var source = new CancellationTokenSource();
        var wait = Wait.Until(() => false, source.Token);
        wait.Forget();
        source.Cancel();
        Frames();

        Assert.True(wait.IsCanceled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnUnknownAddressFails()
    {
        Assert.False(Addresses.Exists<Template>("nowhere"));
        Assert.Throws<AssetNotFoundException>(() => Addresses.Instantiate("nowhere"));
        // The asynchronous call returns a faulted task instead of throwing.
        Assert.True(SceneInstance.LoadAsync("nowhere").IsFaulted);
    }

    [Fact]
    public void ParametersAreFilledAndThoseThatAreTermsAreTranslated()
    {
        Localizer.Table.Set("test/greeting", new Dictionary<string, string> { ["en"] = "{[WHO]} has {[N]}% {[LEFT]}" });
        Localizer.Table.Set("test/who", new Dictionary<string, string> { ["en"] = "Ember" });
        Localizer.Language = "en";

        // "test/who" is itself a term and becomes "Ember". N is given twice and the later value
        // wins, while LEFT has no value and stays as written.
        Assert.Equal("Ember has 105% {[LEFT]}", Localizer.Translate("test/greeting", ("WHO", "test/who"), ("N", 1), ("N", 105f)));
        Assert.Null(Localizer.Translate("test/unknown"));
    }
}
