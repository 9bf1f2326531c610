namespace Razedazid.Engine.Device;

/// <summary>What only the program around the engine can do or know. A window has one, and so has the headless host.</summary>
public interface IDeviceHost
{
    DeviceLocale Locale { get; }

    GraphicsInfo Graphics { get; }

    string ClipboardText { get; set; }

    /// <summary>Shows a checked web address in the system's browser.</summary>
    bool OpenUrl(Uri url);

    void SetKeepAwake(bool keepAwake);
}

public sealed record GraphicsInfo(string DeviceName, string Api, int MemoryMegabytes = 0, int ShaderLevel = 0)
{
    public static GraphicsInfo Software { get; } = new("Software", "Raster");
}

public static class DeviceHost
{
    /// <summary>Set by the host right after the engine starts. Until then it is a <see cref="VirtualDevice"/>.</summary>
    public static IDeviceHost Current
    {
        get => PerRun<State>.Value.Host;
        set => PerRun<State>.Value.Host = value;
    }

    private sealed class State
    {
        public IDeviceHost Host { get; set; } = new VirtualDevice();
    }
}
