/*
 * Keeps a password-encrypted dictionary of byte arrays in memory and on disk. The first access
 * loads and caches it, and a write replaces both the file and the cache. A file that cannot be
 * opened is set aside and reported, after which Find throws while Write logs the error and tries
 * again.
 */
using System.Security.Cryptography;

namespace Razedazid.Engine.Storage;

/// <summary>The store's one file, read once and rewritten whole at each change.</summary>
internal sealed class StoreFile(string path, string password, Action<string> onSetAside)
{
    private readonly StoreCipher cipher = new(password);
    private Dictionary<string, byte[]>? entries;

    public string Password => password;

    /// <summary>
    /// Returns the cached array itself, so changing it in place would alter the cache without a
    /// write.
    /// </summary>
    public byte[]? Find(string key) => Load().GetValueOrDefault(key);

    public void Write((string Key, byte[] Bytes)[] changes)
    {
        var current = LoadOrStartAfresh();
        // Nothing is sealed or written if all values are already stored, or if there are no
        // changes.
        if (changes.All(change => current.TryGetValue(change.Key, out var old) && old.AsSpan().SequenceEqual(change.Bytes)))
        {
            return;
        }

        // Changes go into a copy, so a failed disk write leaves the cache as it was.
        var next = new Dictionary<string, byte[]>(current);
        foreach (var (key, bytes) in changes)
        {
            next[key] = bytes;
        }

        AtomicFile.Write(path, cipher.Seal(Pack(next)));
        entries = next;
    }

    private Dictionary<string, byte[]> LoadOrStartAfresh()
    {
        try
        {
            return Load();
        }
        catch (InvalidDataException damage)
        {
            Log.Error(damage.Message);
            // The failed attempt left the cache null, so this checks the path again and starts
            // empty if no file is there now.
            return Load();
        }
    }

    private Dictionary<string, byte[]> Load()
    {
        try
        {
            return entries ??= Path.Exists(path) ? Unpack(cipher.Open(File.ReadAllBytes(path))) : [];
        }
        catch (Exception cause) when (cause is CryptographicException || AtomicFile.IsDiskFailure(cause))
        {
            var name = KeptFile.SetAside(path);
            onSetAside(name);
            throw new InvalidDataException(
                $"The local save is damaged, unreadable or from another device; it was kept as {name}.", cause);
        }
    }

    /// <summary>
    /// Each entry is a length-prefixed key, a four-byte length and the bytes: key "ab" with 3 bytes
    /// takes 1 + 2 + 4 + 3 = 10.
    /// </summary>
    private static byte[] Pack(Dictionary<string, byte[]> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var (key, bytes) in entries)
        {
            writer.Write(key);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        return stream.ToArray();
    }

    private static Dictionary<string, byte[]> Unpack(byte[] packed)
    {
        var entries = new Dictionary<string, byte[]>();
        using var reader = new BinaryReader(new MemoryStream(packed));
        while (reader.BaseStream.Position < packed.Length)
        {
            var key = reader.ReadString();
            entries[key] = reader.ReadBytes(reader.ReadInt32());
        }

        return entries;
    }
}
