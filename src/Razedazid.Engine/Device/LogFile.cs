namespace Razedazid.Engine.Device;

/// <summary>Keeps this run's log in the data folder, and the previous run's beside it.</summary>
public sealed class LogFile : IDisposable
{
    // An error that repeats every frame must not fill the disk.
    private const long MostBytes = 8 << 20;

    private readonly StreamWriter _writer;
    private bool _closed;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, "log.txt");
        if (File.Exists(Path))
        {
            File.Move(Path, System.IO.Path.Combine(folder, "log.previous.txt"), overwrite: true);
        }

        _writer = new StreamWriter(Path) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        lock (_writer)
        {
            try
            {
                if (!_closed && _writer.BaseStream.Position < MostBytes)
                {
                    _writer.WriteLine($"{GameClock.UtcNow:O} {entry.Level}: {entry.Message}");
                }
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _closed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (_writer)
        {
            if (!_closed)
            {
                _closed = true;
                _writer.Dispose();
            }
        }
    }
}
