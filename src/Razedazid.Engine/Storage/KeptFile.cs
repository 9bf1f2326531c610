namespace Razedazid.Engine.Storage;

/// <summary>Keeps a file that would otherwise be overwritten beside it, under a name that nothing else has.</summary>
public static class KeptFile
{
    /// <summary>Moves the file, or a folder that has taken its name, to "NAME.damaged-N", and gives that name.</summary>
    public static string SetAside(string path)
    {
        var free = FreePath(path, "damaged");
        if (Directory.Exists(path))
        {
            Directory.Move(path, free);
        }
        else
        {
            File.Move(path, free);
        }

        return Path.GetFileName(free);
    }

    /// <summary>Copies the file to "NAME.previous-N", and gives that name.</summary>
    public static string Copy(string path)
    {
        var free = FreePath(path, "previous");
        AtomicFile.Write(free, File.ReadAllBytes(path));
        return Path.GetFileName(free);
    }

    private static string FreePath(string path, string label) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.{label}-{number}").First(name => !Path.Exists(name));
}
