/*
 * Appends each event to a file of JSON lines through the call queue, which supplies the time
 * written with it.
 */
namespace Razedazid.Services.Embedded;

/// <summary>One line of JSON for each event. A full file replaces the one before it.</summary>
internal sealed class AnalyticsFile(CallQueue calls, string dataFolder) : IAnalytics
{
    private const long MaxBytes = 1 << 20;

    private readonly string path = Path.Combine(dataFolder, "analytics.jsonl");

    public void LogEvent(string name, params (string Name, object? Value)[] parameters)
    {
        var values = new OrderedDictionary<string, object?>();
        foreach (var parameter in parameters)
        {
            // A repeated parameter name keeps its last value.
            values[parameter.Name] = DocumentValue.Copy(parameter.Value);
        }

        _ = calls.Call("analytics " + name, now => Append(new() { ["time"] = now, ["event"] = name, ["parameters"] = values }));
    }

    private void Append(OrderedDictionary<string, object?> entry)
    {
        // The size is checked before the append, so the last entry may carry the file past
        // 1,048,576 bytes; the next event then moves it to "analytics.old.jsonl".
        if (new FileInfo(path) is { Exists: true, Length: >= MaxBytes })
        {
            File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
        }

        File.AppendAllText(path, DocumentJson.Write(entry) + "\n");
    }
}
