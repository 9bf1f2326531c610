namespace Razedazid.Game.Progression;

// The rune document: read once at sign-in, written whole. Each field maps a rune's name to what is known of its grades.
public sealed partial class PlayerDataManager
{
    /// <summary>Completes when every rune write started so far has ended, well or not.</summary>
    private Task runeWrites = Task.CompletedTask;

    private Task latestRuneWrite = Task.CompletedTask;

    private static IDocument RuneDocument => FbAppManager.GetUserDocument("RuneData");

    public async Task LoadRunes()
    {
        ForgetRunes();
        var document = RuneDocument;
        var snapshot = await document.ReadAsync();
        if (snapshot.Exists)
        {
            RuneDataChangedCallback(snapshot);
        }
        else
        {
            await document.WriteAsync(new OrderedDictionary<string, object?>());
        }
    }

    /// <summary>With nothing new to write, it shares the outcome of the write that is still under way.</summary>
    public Task SaveRunesIfDirty()
    {
        if (isRuneDataDirty)
        {
            return latestRuneWrite = PerformSaveRunes(RuneData);
        }

        return latestRuneWrite.IsCompleted ? Task.CompletedTask : latestRuneWrite;
    }

    public async Task PerformSaveRunes(RuneData runeData)
    {
        // Cleared first, so that a change made during the write is not taken for saved.
        isRuneDataDirty = false;
        var ended = new TaskCompletionSource();
        runeWrites = Task.WhenAll(runeWrites, ended.Task);
        try
        {
            await RuneDocument.WriteAsync(SerializeRunes(runeData));
            Log.Info("Runes successfully saved to Firestore.");
        }
        catch
        {
            isRuneDataDirty = true;
            throw;
        }
        finally
        {
            ended.SetResult();
        }
    }

    public void RuneDataChangedCallback(DocumentSnapshot? snapshot)
    {
        if (snapshot is not { Exists: true })
        {
            return;
        }

        try
        {
            ClearRune();
            ApplyRuneDocument(snapshot.Fields);
        }
        catch
        {
            // Half a collection must never be written back over the whole one.
            ForgetRunes();
            throw;
        }

        isRuneDataDirty = false;
        NotifyRunesChanged();
    }

    private static OrderedDictionary<string, object?> SerializeRunes(RuneData runeData)
    {
        return new()
        {
            ["Runes"] = ByRune(runeData.Runes.Keys, keys =>
                ToDocumentMap(keys.Select(key => KeyValuePair.Create((int)key.grade, runeData.Runes[key])), copies => copies)),
            ["EquippedRunes"] = ByRune(runeData.EquippedRunes, Grades),
            ["NewRunes"] = ByRune(runeData.NewRunes, Grades),
            ["LUPRunes"] = ByRune(runeData.LUPRunes, Grades),
        };

        static object ByRune(IEnumerable<RuneKey> keys, Func<IEnumerable<RuneKey>, object> write) =>
            ToDocumentMap(keys.GroupBy(key => key.id).Select(rune => KeyValuePair.Create(rune.Key, rune)), write);

        static object Grades(IEnumerable<RuneKey> keys) => keys.Select(key => (object?)(int)key.grade).ToList();
    }

    /// <summary>The entries of a map whose keys name runes. Anything else is skipped.</summary>
    private static IEnumerable<(ERuneId Rune, object? Value)> RuneEntries(object? map)
    {
        foreach (var (name, value) in (map as IReadOnlyDictionary<string, object?>)?.AsEnumerable() ?? [])
        {
            if (Enum.TryParse<ERuneId>(name, out var rune) && Enum.GetName(rune) == name)
            {
                yield return (rune, value);
            }
        }
    }

    private static IEnumerable<RuneKey> RuneKeys((ERuneId Rune, object? Value) entry) =>
        (entry.Value as List<object?> ?? []).Select(grade => new RuneKey(entry.Rune, (ERarityGrade)ToInt(grade)));

    private void ApplyRuneDocument(IReadOnlyDictionary<string, object?> fields)
    {
        // Older documents hold nothing but the copies, at the top level.
        var isCurrentLayout = fields.TryGetValue("Runes", out var copies);
        foreach (var (rune, grades) in RuneEntries(isCurrentLayout ? copies : fields))
        {
            foreach (var (grade, count) in ReadEntries(grades as IReadOnlyDictionary<string, object?>, ParseInt, ToInt))
            {
                AddRune(new RuneKey(rune, (ERarityGrade)grade), count);
            }
        }

        ClearRuneMarks();
        if (!isCurrentLayout)
        {
            return;
        }

        foreach (var entry in RuneEntries(fields.GetValueOrDefault("EquippedRunes")))
        {
            Log.Info("EquippedRunes " + entry.Value?.GetType().Name);
            Util.Foreach(RuneKeys(entry), EquipRune);
        }

        RuneData.NewRunes.UnionWith(RuneEntries(fields.GetValueOrDefault("NewRunes")).SelectMany(RuneKeys));
        RuneData.LUPRunes.UnionWith(RuneEntries(fields.GetValueOrDefault("LUPRunes")).SelectMany(RuneKeys));
    }

    private void ForgetRunes()
    {
        RuneData = new RuneData();
        isRuneDataDirty = false;
    }
}
