/*
 * Starts a program with its output captured and lets a test read, end and examine it. Standard
 * error is collected from the start, while standard output is read on demand by ReadLine and then
 * Finish. Dispose kills whatever still runs, so a failed test leaves no process behind.
 */
using System.Diagnostics;

namespace Razedazid.Desktop.Tests;

/// <summary>A program started by a test, and ended with it.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>
    /// The limit for each wait on a child, and for the polling in the tests.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <summary>The program has no display unless <paramref name="environment"/> gives it one.</summary>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The child inherits the test's environment, so both displays are taken out first. The
        // caller's values are set last and win, as when "disk" replaces the dummy audio driver.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        // Read in the background, since a child that fills this pipe would otherwise block and
        // never exit.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Dotnet(string assembly, string[] arguments, params (string Name, string Value)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>
    /// Null once the output has ended.
    /// </summary>
    public string? ReadLine() => _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;

    public (int ExitCode, string Output, string Errors) Finish()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end");
        // Output holds only what ReadLine has not taken already.
        return (_process.ExitCode, _process.StandardOutput.ReadToEnd().Trim(), _errors.Result.Trim());
    }

    /// <summary>Sends the polite signal, on which a program tidies up.</summary>
    public void Terminate() => Process.Start("sh", ["-c", $"kill {_process.Id}"]).WaitForExit();

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
