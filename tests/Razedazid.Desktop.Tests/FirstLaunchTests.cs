/*
 * Plays a new player's first minutes in the real game on a virtual display. The test and the game
 * share no memory: clicks go in through the display, and progress is read from the files the game
 * writes to its data folder. WaitUntil polls those files through Recorded and shows the log when
 * time runs out.
 */
namespace Razedazid.Desktop.Tests;

public sealed class FirstLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("razedazid-launch-").FullName;

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [LinuxFact]
    public void ANewPlayerClicksFromTheLoginScreenThroughTheStoryIntoTheFirstBattle()
    {
        // Declared before the game, so it is disposed after it and the game never outlives its
        // screen.
        using var display = new VirtualDisplay(_folder);
        using var game = ChildProcess.Dotnet("Razedazid.Desktop", ["--data-dir", Data], display.Variable);
        display.WaitForWindow();
        WaitUntil(() => Recorded("analytics.jsonl").Contains("\"LoginSuccess\""), "the sign-in");

        // The tap, and two for each cut. They fall on the sky, where a battle has nothing to press.
        WaitUntil(
            () =>
            {
                // Each poll clicks once and then pauses, so the clicking stops as soon as the
                // battle is recorded.
                display.Xdotool("mousemove 640 240 click 1 sleep 0.3");
                return Recorded("analytics.jsonl").Contains("\"first_combat\"");
            },
            "the first battle");
        display.Xdotool("sleep 2");

        game.Terminate();
        // A clean end means exit code 0 and nothing printed on either stream.
        Assert.Equal((0, "", ""), game.Finish());
        Assert.Contains("FullPopup-Cutscene", Recorded("log.txt"));
        Assert.DoesNotContain(" Error: ", Recorded("log.txt"));
    }

    private void WaitUntil(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, ChildProcess.Patience), $"Still waiting for {what}:\n{Recorded("log.txt")}");

    private string Recorded(string file)
    {
        var path = Path.Combine(Data, file);
        // The game creates its files some time after it starts; until then the empty text keeps
        // the polling going.
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
