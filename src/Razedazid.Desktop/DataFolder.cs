using Razedazid.Game;

namespace Razedazid.Desktop;

/// <summary>The folder of the saves, held against other copies of the game for as long as this one runs.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            _lock = Lock(FullPath);
            LogFile = new LogFile(FullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _lock?.Dispose();
            throw new StartupException($"Cannot write to the data folder '{path}'. Choose another with --data-dir.");
        }
    }

    /// <summary>Under XDG_DATA_HOME on Linux, Application Support on macOS and AppData\Local on Windows.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        RazedazidGame.Title);

    public string FullPath { get; }

    public LogFile LogFile { get; }

    public void Dispose()
    {
        LogFile.Dispose();
        _lock.Dispose();
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"{RazedazidGame.Title} is already running on the data folder '{folder}'.");
        }
    }
}
