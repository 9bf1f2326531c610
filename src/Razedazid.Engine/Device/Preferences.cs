/*
 * Keeps a dictionary of integers in memory and mirrors it to a JSON file. Reads are answered from
 * memory, while SetInt changes the value and then rewrites the whole file. Store loads the file in
 * its constructor; disk failures and broken JSON are logged, so the settings still work for the
 * run.
 */
using System.Text.Json;

namespace Razedazid.Engine.Device;

/// <summary>Small integer settings of this install, written to the data folder at every change.</summary>
public static class Preferences
{
    private static Store Stored => PerRun<Store>.Value;

    public static bool Has(string key) => Stored.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Stored.Values.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        Stored.Values[key] = value;
        Stored.Save();
    }

    private sealed class Store
    {
        private readonly string _path = Path.Combine(App.DataFolder, "preferences.json");

        public Store()
        {
            try
            {
                // A file that holds just the JSON word null deserializes to null, hence the
                // fallback to an empty dictionary.
                Values = Path.Exists(_path)
                    ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(_path)) ?? []
                    : [];
            }
            catch (Exception error) when (error is JsonException || AtomicFile.IsDiskFailure(error))
            {
                // Set aside first, since the next save writes to this path. Values keeps its empty
                // initial dictionary.
                KeptFile.SetAside(_path);
                Log.Warning($"The preferences could not be read and start afresh: {error.Message}");
            }
        }

        public Dictionary<string, int> Values { get; } = [];

        public void Save()
        {
            try
            {
                AtomicFile.Write(_path, JsonSerializer.Serialize(Values));
            }
            catch (Exception error) when (AtomicFile.IsDiskFailure(error))
            {
                Log.Warning($"The preferences last only for this run: {error.Message}");
            }
        }
    }
}
