/*
 * Answers questions about the machine and this install. The processor's name and the free memory
 * come first from Linux's /proc tables through ReadSystemTable, with fallbacks where those have no
 * answer. Graphics comes from the current device host, and the install id is read or created in
 * the constructor of InstallId.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Razedazid.Engine.Device;

public static class DeviceInfo
{
    /// <summary>A random id of this install, kept in the data folder. It says nothing about the machine.</summary>
    public static string UniqueId => PerRun<InstallId>.Value.Text;

    public static string Name => Environment.MachineName;

    public static string Model => $"Desktop ({RuntimeInformation.RuntimeIdentifier})";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string ProcessorType =>
        ReadSystemTable("/proc/cpuinfo", "model name")
        ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
        ?? RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// Shifting right by 20 divides by 1,048,576, so 16 GiB gives 16384.
    /// </summary>
    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static long AvailableMemoryBytes
    {
        get
        {
            // The value looks like "16384 kB", so the number is what precedes the first space. A
            // missing entry gives null, the parse fails and the runtime's own figures serve
            // instead.
            if (long.TryParse(ReadSystemTable("/proc/meminfo", "MemAvailable")?.Split(' ')[0], out var kilobytes))
            {
                return kilobytes * 1024;
            }

            var memory = GC.GetGCMemoryInfo();
            return memory.TotalAvailableMemoryBytes - memory.MemoryLoadBytes;
        }
    }

    public static long AppMemoryBytes => Environment.WorkingSet;

    public static GraphicsInfo Graphics => DeviceHost.Current.Graphics;

    /// <summary>
    /// Null when the file or the field is missing, which lets callers fall back. The split stops at
    /// the first colon, so a value may itself contain colons.
    /// </summary>
    private static string? ReadSystemTable(string path, string field) => File.Exists(path)
        ? File.ReadLines(path).FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim()
        : null;

    private sealed class InstallId
    {
        private const int Digits = 32;

        public InstallId()
        {
            var path = Path.Combine(App.DataFolder, "device-id");
            Text = Read(path);
            // Only the exact form generated below is accepted; any other text leads to a new id.
            if (Text.Length == Digits && Text.All(char.IsAsciiHexDigitLower))
            {
                return;
            }

            // A first run has no file and gets no warning. A damaged file is set aside before
            // Write puts the new id at the same path.
            if (Path.Exists(path))
            {
                Log.Warning($"The device id is damaged or unreadable; it was kept as {KeptFile.SetAside(path)}.");
            }

            Text = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
            AtomicFile.Write(path, Text);
        }

        public string Text { get; }

        private static string Read(string path)
        {
            try
            {
                return Path.Exists(path) ? File.ReadAllText(path).Trim() : "";
            }
            catch (Exception error) when (AtomicFile.IsDiskFailure(error))
            {
                Log.Warning($"The device id cannot be read: {error.Message}");
                return "";
            }
        }
    }
}
