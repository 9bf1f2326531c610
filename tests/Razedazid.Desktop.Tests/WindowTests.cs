/*
 * Runs real programs in child processes: the game, to check its start, refusals and end, and the
 * probe screen, to check drawing, input, resizing and sound. Both work under a virtual display fed
 * by xdotool and watched through its pixels. The display, the data folder and the sound recording
 * share one temporary folder per test.
 */
namespace Razedazid.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("razedazid-window-").FullName;

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [LinuxFact]
    public void MouseKeyboardResizingAndSoundWork() => WorkTheProbeScreen("OpenGL");

    /// <summary>
    /// The library path leads nowhere, so OpenGL cannot load and the probe has to report Raster.
    /// </summary>
    [LinuxFact]
    public void WithoutOpenGLTheWindowIsDrawnInSoftware() =>
        WorkTheProbeScreen("Raster", ("SDL_OPENGL_LIBRARY", "/nowhere/libGL.so"));

    [LinuxFact]
    public void TheGameStartsRefusesASecondCopyAndEndsCleanly()
    {
        using var display = new VirtualDisplay(_folder);
        using var first = Game(["--data-dir", Data], display.Variable);
        display.WaitForWindow();

        // The first game is still running on this data folder. The second gets the same display,
        // so a missing display cannot be the reason it refuses.
        AssertRefused("already running", Game(["--data-dir", Data], display.Variable));

        first.Terminate();
        Assert.Equal((0, "", ""), first.Finish());
        Assert.DoesNotContain(" Error: ", File.ReadAllText(Path.Combine(Data, "log.txt")));
    }

    [LinuxFact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        // This file serves twice: as a font configuration that lists no font folders, and as a
        // plain file under which no data folder can be created.
        var noFonts = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(noFonts, $"<fontconfig><cachedir>{_folder}</cachedir></fontconfig>");

        AssertRefused("--frobnicate", Game(["--frobnicate"]));
        AssertRefused("--data-dir", Game(["--data-dir"]));
        AssertRefused("Cannot write", Game(["--data-dir", Path.Combine(noFonts, "under-a-file")]));
        // ChildProcess removes the display variables, so a game given none has no display.
        AssertRefused("No display", Game(["--data-dir", Data]));
        // There is no display here either, so the fonts have to be checked first for this to be
        // the single line printed.
        AssertRefused("fonts-nanum", Game(["--data-dir", Data], ("FONTCONFIG_FILE", noFonts)));
    }

    private static ChildProcess Game(string[] arguments, params (string, string)[] environment) =>
        ChildProcess.Dotnet("Razedazid.Desktop", arguments, environment);

    private static void AssertRefused(string reason, ChildProcess game)
    {
        using (game)
        {
            var (exitCode, _, errors) = game.Finish();
            Assert.NotEqual(0, exitCode);
            // Exactly one line is allowed on standard error, so a stack trace fails the test even
            // if it contains the reason.
            Assert.Contains(reason, Assert.Single(errors.Split('\n')));
        }
    }

    private void WorkTheProbeScreen(string expectedApi, params (string, string)[] environment)
    {
        using var display = new VirtualDisplay(_folder);
        var recording = Path.Combine(_folder, "sound.raw");
        // Later entries win, so the caller's come last. The disk driver writes the sound to a file
        // instead of playing it.
        environment = [display.Variable, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording), .. environment];
        // The test assembly is itself the program; its Main takes the data folder as its first
        // argument.
        using var probe = ChildProcess.Dotnet("Razedazid.Desktop.Tests", [Data], environment);
        display.WaitForWindow();
        // This point is clear of the button and the text field, so it shows the background alone.
        display.WaitForColor(640, 600, 0xFF0000);

        display.Xdotool("mousemove 40 24 click 1");
        display.WaitForColor(640, 600, 0x00FF00);

        // Moved to the corner, the window has the same coordinates as the screen. A 300 wide field
        // still laid out for a width of 1280 would begin at 980, and the click at 900 would miss
        // it.
        display.Xdotool("search --name ^Razedazid$ windowsize --sync 960 540 windowmove --sync 0 0");
        // The typing error is deliberate: BackSpace and "o" turn "hellp" into "hello", which tests
        // an editing key along with the letters.
        display.Xdotool("sleep 1 mousemove 900 18 click 1 sleep 1 type hellp");
        display.Xdotool("key BackSpace o Return");
        // Takes this line from the output, so that Finish returns only the line printed on
        // quitting.
        Assert.Equal("entered hello", probe.ReadLine());

        display.Xdotool("key Escape");
        var (exitCode, output, _) = probe.Finish();
        Assert.Equal((0, $"saved, drawn with {expectedApi}"), (exitCode, output));
        // Silence is recorded as zeros, so one other byte shows that the button's sound was
        // played.
        Assert.Contains(File.ReadAllBytes(recording), sample => sample != 0);
    }
}
