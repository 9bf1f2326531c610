using EngineLog = Razedazid.Engine.Runtime.Log;

namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>The address of a service that answers with the caller's IP address; none until it is configured.</summary>
    public static string IpEchoAddress
    {
        get => PerRun<DeviceSettings>.Value.IpEchoAddress;
        set => PerRun<DeviceSettings>.Value.IpEchoAddress = value;
    }

    /// <summary>The device report at the head of every uploaded error log.</summary>
    public static string GetSystemInfoAsString()
    {
        var graphics = DeviceInfo.Graphics;
        return "System Info:\n"
            + $"Id: {DeviceInfo.UniqueId}\n"
            + $"Device Name: {DeviceInfo.Name}\n"
            + $"Device Model: {DeviceInfo.Model}\n"
            + $"Operating System: {DeviceInfo.OperatingSystem}\n"
            + $"Processor Type: {DeviceInfo.ProcessorType}\n"
            + $"Processor Count: {DeviceInfo.ProcessorCount}\n"
            + $"System Memory (MB): {DeviceInfo.SystemMemoryMegabytes}\n"
            + $"Graphics Device Name: {graphics.DeviceName}\n"
            + $"Graphics Device Type: {graphics.Api}\n"
            + $"Graphics Memory (MB): {graphics.MemoryMegabytes}\n"
            + $"Graphics Shader Level: {graphics.ShaderLevel}\n";
    }

    /// <summary>In bytes.</summary>
    public static long GetAvailableMemory() => DeviceInfo.AvailableMemoryBytes;

    /// <summary>In bytes.</summary>
    public static long GetAppMemoryUsage() => DeviceInfo.AppMemoryBytes;

    public static async Task<string> GetIP()
    {
        if (IpEchoAddress.Length == 0)
        {
            throw new InvalidOperationException("No IP echo service is configured.");
        }

        using var client = new HttpClient();
        var address = await client.GetStringAsync(IpEchoAddress);
        EngineLog.Info("My public IP address is: " + address);
        return address;
    }

    /// <summary>Declares a channel for local notifications; declaring its id again replaces it.</summary>
    public static void CreateAndroidPushChannel(string id, string name, string desc, int importance) =>
        NotificationChannels.Declare(new NotificationChannel(id, name, desc, importance));

    public static void ApplicationQuit() => App.Quit();

    private sealed class DeviceSettings
    {
        public string IpEchoAddress = "";
    }
}
