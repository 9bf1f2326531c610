using System.Buffers.Binary;

namespace Razedazid.Desktop.Tests;

/// <summary>An X server of the window's size, whose pixels can be read and whose mouse and keyboard can be worked.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess _server;
    private readonly string _frameBuffer;

    public VirtualDisplay(string folder)
    {
        _server = new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"]);
        _frameBuffer = Path.Combine(folder, "Xvfb_screen0");
        Variable = ("DISPLAY", $":{_server.ReadLine()}");
    }

    public (string Name, string Value) Variable { get; }

    public void Xdotool(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Variable);
        Assert.Equal(0, tool.Finish().ExitCode);
    }

    public void WaitForWindow() => Xdotool("search --sync --onlyvisible --name ^Razedazid$ windowfocus --sync");

    public void WaitForColor(int x, int y, int rgb) =>
        Assert.True(
            SpinWait.SpinUntil(() => PixelAt(x, y) == rgb, ChildProcess.Patience),
            $"The pixel stayed {PixelAt(x, y):X6}");

    public void Dispose()
    {
        _server.Terminate();
        _server.Finish();
        _server.Dispose();
    }

    // The server keeps its screen as an XWD file: a big-endian header, a colour table, then the pixels.
    private int PixelAt(int x, int y)
    {
        const int HeaderSize = 0, BytesPerLine = 12, ColorCount = 19, BytesPerColor = 12;
        var file = File.ReadAllBytes(_frameBuffer);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * sizeof(int)));
        var pixels = Field(HeaderSize) + (Field(ColorCount) * BytesPerColor);
        return BitConverter.ToInt32(file, pixels + (y * Field(BytesPerLine)) + (x * sizeof(int))) & 0xFFFFFF;
    }
}

/// <summary>A test that needs Xvfb, and so runs on Linux only.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux";
}
