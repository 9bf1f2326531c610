namespace Razedazid.Engine.Storage;

/// <summary>
/// The encrypted key-value store in the data folder. Every operation has finished, and reached the disk, when it returns.
/// Records are stored field by field: see <see cref="RecordCodec"/>.
/// </summary>
public static class LocalStore
{
    public const string FileName = "save.dat";

    /// <summary>A store that could not be read has been moved to the file of this name, and starts afresh.</summary>
    public static event Action<string>? SetAside
    {
        add => PerRun<Cache>.Value.SetAside += value;
        remove => PerRun<Cache>.Value.SetAside -= value;
    }

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static void Write<T>(string key, T value, StoreSettings settings) => WriteTogether(settings, (key, value));

    /// <summary>Stores all of the entries or none of them.</summary>
    public static void WriteTogether(StoreSettings settings, params (string Key, object? Value)[] entries) =>
        Open(settings).Write([.. entries.Select(entry => (entry.Key, RecordCodec.Encode(entry.Value)))]);

    /// <summary>Like <see cref="WriteTogether"/>, for values that <see cref="RecordCodec"/> has encoded already.</summary>
    public static void WriteEncoded(StoreSettings settings, params (string Key, byte[] Bytes)[] entries) =>
        Open(settings).Write(entries);

    /// <exception cref="KeyNotFoundException">The key is absent.</exception>
    /// <exception cref="InvalidDataException">The store is damaged, or was written under another password.</exception>
    public static T Read<T>(string key, StoreSettings settings) =>
        RecordCodec.Decode<T>(Open(settings).Find(key) ?? throw new KeyNotFoundException($"The local store has no '{key}'."));

    public static T Read<T>(string key, T defaultValue, StoreSettings settings) =>
        Open(settings).Find(key) is { } bytes ? RecordCodec.Decode<T>(bytes) : defaultValue;

    public static bool Has(string key, StoreSettings settings) => Open(settings).Find(key) != null;

    /// <summary>A deep copy through the store's encoding; it shares nothing with the value.</summary>
    public static T Copy<T>(T value) => RecordCodec.Decode<T>(RecordCodec.Encode(value));

    /// <summary>Copies the store's file as it is now. Gives the copy's name, or null when there is no file.</summary>
    public static string? KeepCopy() => File.Exists(FilePath) ? KeptFile.Copy(FilePath) : null;

    public static void DeleteAll()
    {
        PerRun<Cache>.Value.Store = null;
        if (Directory.Exists(App.DataFolder))
        {
            // The copies that were set aside are the player's data too.
            Array.ForEach(Directory.GetFiles(App.DataFolder, FileName + "*"), File.Delete);
        }
    }

    private static StoreFile Open(StoreSettings settings)
    {
        var cache = PerRun<Cache>.Value;
        if (cache.Store?.Password != settings.Password)
        {
            cache.Store = new StoreFile(FilePath, settings.Password, name => cache.SetAside?.Invoke(name));
        }

        return cache.Store;
    }

    private sealed class Cache
    {
        public Action<string>? SetAside;

        public StoreFile? Store { get; set; }
    }
}
