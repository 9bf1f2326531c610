using System.Text;

namespace Razedazid.Engine.Storage;

public static class AtomicFile
{
    /// <summary>Raised before a write throws, so that one place can tell the player.</summary>
    public static event Action? WriteFailed
    {
        add => PerRun<Listeners>.Value.WriteFailed += value;
        remove => PerRun<Listeners>.Value.WriteFailed -= value;
    }

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Whenever the process dies, the file holds either its old content or all of the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Replace(path, bytes);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            PerRun<Listeners>.Value.WriteFailed?.Invoke();
            throw;
        }
    }

    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private sealed class Listeners
    {
        public Action? WriteFailed;
    }
}
