namespace Razedazid.Engine.Device;

/// <summary>What the game asks of the screen it is shown on.</summary>
public static class Display
{
    /// <summary>The most frames a second that the window draws; 0 for no limit.</summary>
    public static int TargetFrameRate
    {
        get => PerRun<State>.Value.TargetFrameRate;
        set => PerRun<State>.Value.TargetFrameRate = Math.Max(0, value);
    }

    /// <summary>Holds off the screen saver and the display's sleep.</summary>
    public static bool KeepAwake
    {
        get => PerRun<State>.Value.KeepAwake;
        set
        {
            PerRun<State>.Value.KeepAwake = value;
            DeviceHost.Current.SetKeepAwake(value);
        }
    }

    private sealed class State
    {
        public int TargetFrameRate { get; set; } = 60;

        public bool KeepAwake { get; set; }
    }
}
