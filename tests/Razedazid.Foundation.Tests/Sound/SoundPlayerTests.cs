/*
 * Checks the sound player's stack of background tracks, its reloading of clips and the cooldown of
 * interface sounds. The constructor writes the clips m1 to m5 to the content folder before each
 * test. Play then requests tracks and runs enough frames for them to load, and Stack renders the
 * list as text to compare.
 */
namespace Razedazid.Foundation.Tests;

public sealed class SoundPlayerTests : FoundationTest
{
    private const string Silence = """{ "beats": 5, "tracks": [] }""";

    public SoundPlayerTests() => Array.ForEach(["m1", "m2", "m3", "m4", "m5"], name => WriteClip(name, Silence));

    private static PellgroveSoundPlayer Player => PellgroveSoundPlayer.I;

    /// <summary>
    /// Lists the tracks from the top of the stack down, with brackets round those that are playing.
    /// </summary>
    private static string Stack => string.Join(" ", Player.bgmList.Select(track => track.isPlaying ? $"[{track.name}]" : track.name));

    [Fact]
    public void APopupsMusicGivesWayToTheEarlierTrackWhenItCloses()
    {
        Play("m1");
        var popup = Open("result", p => p.SceneObject.Add(new PellgroveBGMPlayer { clipAddrs = ["m2"], playPreviousWhenExit = true }));
        Host.RunFrames(2);
        Assert.Equal("[m2] m1", Stack);

        popup.Close();
        Assert.Equal(("[m1]", 1f), (Stack, Player.currentBGM!.volume));
        // With one track left there is nothing to go back to, so it stays and keeps playing.
        Player.PlayPreviousBGM();
        Assert.Equal("[m1]", Stack);
    }

    [Fact]
    public void TheStackKeepsThreeTracksAndAStackedOneWaitsItsTurn()
    {
        // The address without a clip adds nothing, and m4 as the fourth track pushes out m1 at the
        // bottom.
        Play("m1", "m2", "nothing here", "m3", "m4");
        Assert.Equal("[m4] m3 m2", Stack);

        Player.StackNewBGMByPath(["m5"]);
        Host.RunFrames(2);
        Assert.Equal("m5 [m4] m3 m2", Stack);
        // Drops the playing m4 and starts m5, which was waiting above it, rather than m3 below.
        Player.PlayPreviousBGM();
        Assert.Equal("[m5] m3 m2", Stack);
    }

    [Fact]
    public void AClipThatFailedToLoadIsTriedAgain()
    {
        // The broken recipe logs an error, which would otherwise fail the test.
        Host.FailOnLoggedError = false;
        WriteClip("m1", "not a recipe");
        Play("m1");
        Assert.Equal("", Stack);

        WriteClip("m1", Silence);
        Play("m1");
        Assert.Equal("[m1]", Stack);
    }

    [Fact]
    public void AnInterfaceSoundDoesNotRepeatWithinItsCooldown()
    {
        // The second request falls within the cooldown and is dropped; the third waits 0.3 s and
        // plays.
        Host.Run(Task.WhenAll(Player.PlayUI("m1"), Player.PlayUI("m1"), Player.PlayUI("m1", delay: 0.3f)));
        Assert.Equal(["m1", "m1"], Host.PlayedClips);
    }

    private void Play(params string[] addresses)
    {
        Array.ForEach(addresses, address => Player.PlayNewBGMByPath([address]));
        Host.RunFrames(addresses.Length + 1);
    }

    private static void WriteClip(string name, string recipe) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(App.ContentFolder, "audio")).FullName, name + ".json"), recipe);
}
