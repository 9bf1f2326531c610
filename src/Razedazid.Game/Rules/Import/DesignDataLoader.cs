/*
 * Builds a GameConfig from the JSON files of one folder, or throws at the first fault, so no
 * caller receives a half-filled config. Load creates a loader for a single run, whose steps fill
 * the shared config field. Tables go through one of two Fill methods, one for enum ids and one for
 * integer keys; both reject duplicates and then look for required records that are absent. Costs
 * and settings are single objects instead of lists.
 */
namespace Razedazid.Game.Rules;

/// <summary>Reads a folder of design files and checks that it is complete. docs/design-data.md describes the files.</summary>
public sealed class DesignDataLoader
{
    private readonly GameConfig config = new();
    private readonly string folder;
    private readonly Action<string>? warnings;

    private DesignDataLoader(string folder, Action<string>? warnings)
    {
        this.folder = folder;
        this.warnings = warnings;
    }

    /// <summary>Loads the game's own content/design.</summary>
    public static GameConfig Load() => Load(Path.Combine(App.ContentFolder, "design"));

    /// <param name="warnings">Hears of unknown words and dropped entries. Without one, they go to the log.</param>
    /// <exception cref="DesignDataException">A file is missing, malformed or incomplete.</exception>
    public static GameConfig Load(string folder, Action<string>? warnings = null)
    {
        var loader = new DesignDataLoader(folder, warnings);
        loader.LoadSpecs();
        loader.LoadStages();
        loader.LoadCosts();
        loader.config.GlobalSetting = loader.Open("settings.json").ReadObject<GlobalSetting>();
        return loader.config;
    }

    /// <summary>
    /// Puts the id or key that was looked for into the location, as there is no record to point at.
    /// </summary>
    private static DesignDataException Missing(DesignFile file, object record) =>
        (file.Location with { Record = $"{record}" }).Error("is missing");

    private void LoadSpecs()
    {
        // Here None needs a record as well, since nothing is optional.
        Fill(config.UnitSpecs, "units.json", SpecLoader.LoadUnits, spec => spec.UnitId, isOptional: _ => false);
        Fill(config.AbilitySpecs, "abilities.json", SpecLoader.LoadAbilities, spec => spec.AbilityId);
        Fill(config.ActionEventSpecs, "action-events.json", SpecLoader.LoadActionEvents, spec => spec.ActionEventId);
        Fill(config.BuffSpecs, "buffs.json", SpecLoader.LoadBuffs, spec => spec.BuffId);
        Fill(config.RelicSpecs, "relics.json", SpecLoader.LoadRelics, spec => spec.RelicId);
        Fill(config.RuneSpecs, "runes.json", SpecLoader.LoadRunes, spec => spec.RuneId);
        Fill(config.PenaltySpecs, "curses.json", SpecLoader.LoadPenalties, spec => spec.PenaltyId);
        Fill(config.ProfAbilitySpecs, "proficiency-abilities.json", SpecLoader.LoadProfAbilities, spec => spec.ProficiencyId);
        // No attribute has to be listed. The loop below makes terms from the keys of this table,
        // so the fill must come first.
        Fill(config.AttributeSpecs, "attributes.json", SpecLoader.LoadAttributes, spec => spec.UnitAttributeId, _ => true);
        foreach (var id in config.AttributeSpecs.Keys.Where(id => id != EAttributeId.None))
        {
            config.AttributeTerms[id] = new AttributeTerm(id);
        }
    }

    /// <param name="isOptional">Which ids may be left out; by default only None, which then gets an empty record.</param>
    private void Fill<TId, TSpec>(
        SpecTable<TId, TSpec> table,
        string fileName,
        Func<DesignFile, TSpec[]> load,
        Func<TSpec, TId> idOf,
        Func<TId, bool>? isOptional = null)
        where TId : struct, Enum
        where TSpec : struct
    {
        var file = Open(fileName);
        var listed = new HashSet<TId>();
        // Gives the default id an empty record. The id is not entered in listed, so a record for
        // it in the file is no duplicate and takes the place of the empty one.
        table.Set(default, default);
        foreach (var spec in load(file))
        {
            var id = idOf(spec);
            var at = file.Location with { Record = $"{id}" };
            // An enum variable can hold a number that has no member, so the type alone does not
            // prove the id valid.
            if (!Enum.IsDefined(id))
            {
                throw at.Error($"is no {typeof(TId).Name}");
            }

            if (!listed.Add(id))
            {
                throw at.Error("is given twice");
            }

            table.Set(id, spec);
        }

        isOptional ??= id => id.Equals(default(TId));
        // Checks against listed, not the table, because the table already holds the empty default
        // record.
        foreach (var id in Enum.GetValues<TId>().Where(id => !listed.Contains(id) && !isOptional(id)))
        {
            throw Missing(file, id);
        }
    }

    private void LoadStages()
    {
        // A stage key is the land times 100 plus the stage: 203 is land 2, stage 3. Stage 3 then
        // needs towers 1 to 3, each with WavesPerTower waves. The queries run when Fill enumerates
        // them.
        var stages = config.Stages.Select(key => (Land: key / 100, Stage: key % 100));
        var towers = stages.SelectMany(at => Enumerable.Range(1, at.Stage), (at, tower) => (at.Land, at.Stage, Tower: tower));
        var waveKeys = towers.SelectMany(
            _ => Enumerable.Range(1, WaveSpec.WavesPerTower),
            (at, wave) => WaveSpec.Key(at.Land, at.Stage, at.Tower, wave));

        Fill(config.StageSpecs, "stages.json", stage => StageSpec.Key(stage.Land, stage.Stage), config.Stages);
        Fill(config.StageRewards, "stage-rewards.json", reward => StageSpec.Key(reward.Land, reward.Stage), config.Stages);
        // The key leaves out the land, so lands share their towers, and the same key may be
        // required several times without effect.
        Fill(config.TowerSpecs, "towers.json", tower => TowerSpec.Key(tower.Stage, tower.Tower),
            towers.Select(at => TowerSpec.Key(at.Stage, at.Tower)));
        Fill(config.WaveSpecs, "waves.json", wave => WaveSpec.Key(wave.Land, wave.Stage, wave.Tower, wave.Wave), waveKeys);
    }

    private void Fill<T>(OrderedDictionary<int, T> table, string fileName, Func<T, int> keyOf, IEnumerable<int> requiredKeys)
    {
        var file = Open(fileName);
        // ReadRecords is called for its callback, which fills the table; the array it returns is
        // dropped. Without an id field, errors name a record by its position, such as #3.
        file.ReadRecords(idField: null, (T record, DataLocation at) =>
            table.TryAdd(keyOf(record), record) ? record : throw at.Error($"repeats the key {keyOf(record)}"));
        foreach (var key in requiredKeys.Where(key => !table.ContainsKey(key)))
        {
            throw Missing(file, key);
        }
    }

    private void LoadCosts()
    {
        var file = Open("costs.json");
        var costs = file.ReadObject<CostLists>();
        config.UnitCosts = Usable(costs.UnitCosts, nameof(costs.UnitCosts));
        config.RelicCosts = Usable(costs.RelicCosts, nameof(costs.RelicCosts));
        config.ProductionCosts = Usable(costs.ProductionCosts, nameof(costs.ProductionCosts));
        config.ShopRefreshCosts = Usable(costs.ShopRefreshCosts, nameof(costs.ShopRefreshCosts));

        // Rejects null, empty and one-entry lists, so index 1 exists in every list that passes.
        int[] Usable(int[]? list, string field) =>
            list is { Length: >= 2 } ? list : throw file.Location.At(field).Error("needs two entries: the first is unused");
    }

    private DesignFile Open(string fileName)
    {
        try
        {
            return new DesignFile(fileName, File.ReadAllText(Path.Combine(folder, fileName)), warnings);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Callers thus meet an absent or unreadable file as a DesignDataException, like a
            // fault in its content, with the cause kept.
            throw new DataLocation(fileName).Error($"cannot be read: {error.Message}", error);
        }
    }

    private sealed record CostLists(int[]? UnitCosts, int[]? RelicCosts, int[]? ProductionCosts, int[]? ShopRefreshCosts);
}
