/*
 * Checks that a folder of JSON design data is loaded, validated and baked into an entity world,
 * and that the SO component publishes it. The constructor writes a complete, valid folder before
 * each test, so a test about faults needs to replace just one file and can expect the error to
 * name it. DesignDataLoader.Load turns the folder into a GameConfig, and SO.SOBaker.Bake then
 * copies that into singletons and buffers indexed by id.
 */
using System.Text.Json;

namespace Razedazid.Game.Tests.Rules;

public sealed class DesignDataLoaderTests : RulesTest
{
    private static readonly int[] Eight = [.. Enumerable.Range(1, 8)];

    public DesignDataLoaderTests()
    {
        // Two lands of eight stages, where stage n has n towers: 36 towers per land, 72 in all,
        // and with ten waves each the 720 wave records checked below.
        var stages = Enumerable.Range(1, 2).SelectMany(_ => Eight, (Land, Stage) => new { Land, Stage }).ToArray();
        var towers = stages.SelectMany(at => Eight[..at.Stage], (at, Tower) => new { at.Land, at.Stage, Tower }).ToArray();
        Write("stages.json", stages);
        Write("stage-rewards.json", stages.Select(at => new { at.Land, at.Stage, Reward = new { key = at.Stage } }));
        // Towers are told apart by stage and tower without the land, so one land is enough here;
        // writing both would repeat the records. Waves do need both lands.
        Write("towers.json", towers.Where(at => at.Land == 1));
        Write(
            "waves.json",
            towers.SelectMany(_ => Enumerable.Range(1, 10), (at, Wave) => new { at.Land, at.Stage, at.Tower, Wave }));
        Write("costs.json", new { UnitCosts = Eight, RelicCosts = Eight, ProductionCosts = Eight, ShopRefreshCosts = Eight });
        Write("settings.json", new { TowerY = -10 });
        Write("attributes.json", new[] { new { UnitAttributeId = "Fire" } });
        // Units are the one table written with its None record, because the loader reports a
        // missing None for units but not for the other tables.
        WriteTable<EUnitId>("units.json", "UnitId", """
            'Color': 'R', 'Race': 'Fire', 'Grade': 'Normal', 'UnitType': 'None', 'RangeType': 'None', 'Placement': 'Ground',
            'Abilities': [{ 'Id': 'Dash' }]
            """, withNone: true);
        WriteTable<EAbilityId>("abilities.json", "AbilityId", "'RequiredUnitLevel': [], 'Define': []");
        WriteTable<EActionEventId>("action-events.json", "ActionEventId");
        WriteTable<EBuffId>("buffs.json", "BuffId");
        WriteTable<ERelicId>("relics.json", "RelicId");
        WriteTable<ERuneId>("runes.json", "RuneId");
        WriteTable<EPenaltyId>("curses.json", "PenaltyId");
        WriteTable<EProfAbilityId>("proficiency-abilities.json", "ProficiencyId");
    }

    [Fact]
    public void A_complete_folder_is_baked_with_every_record_at_the_index_of_its_id()
    {
        var config = DesignDataLoader.Load(Folder);
        var entities = new EntityManager();
        SO.SOBaker.Bake(config, entities);

        // Composite ids are land*100+stage, so 203 is land 2, stage 3, whose reward was written as
        // its stage number.
        Assert.Equal((3, 720), (config.StageRewards[203].Reward["key"], config.WaveSpecs.Count));
        Assert.Equal([EAttributeId.Fire], config.AttributeTerms.Keys);
        // Comparing with the full enum also covers slot 0: relics.json has no None record, yet the
        // buffer must hold a None spec there or the later ids would shift down by one.
        Assert.Equal(Enum.GetValues<ERelicId>(), entities.SingletonBuffer<RelicSpec>().ToArray().Select(spec => spec.RelicId));
        Assert.Equal(EAbilityId.Dash, entities.SingletonBuffer<UnitSpec>()[(int)EUnitId.Ice_9].Abilities[0].Id);
        Assert.Equal(ETeam.Enemy, entities.Get<Unit>(entities.SingletonBuffer<UnitEcsEnemyPrefabBe>()[1].prefab).Team);
        Assert.True(entities.SingletonBuffer<TowerEcsPrefabBe>()[0].prefab.IsNull);
        Assert.Equal(-10, entities.Singleton<GlobalSettingECS>().TowerY);
    }

    /// <summary>
    /// A null text leaves the file deleted. Id 99 has no enum member, and 12 is FlameDamage given
    /// twice by number. Wave 1010101 reads as land 1, stage 01, tower 01, wave 01. The two tower
    /// records differ in land alone and still count as a repeat.
    /// </summary>
    [Theory]
    [InlineData("runes.json", null, "runes.json: cannot be read")]
    [InlineData("runes.json", "[\n{ 'RuneId' }]", "runes.json: is not valid JSON at line 2")]
    [InlineData("runes.json", "{}", "runes.json: is not an array")]
    [InlineData("runes.json", "[]", "runes.json, record StarlightRune: is missing")]
    [InlineData("units.json", "[]", "units.json, record None: is missing")]
    [InlineData("action-events.json", "[{ 'ActionEventId': 99 }]", "action-events.json, record 99: is no EActionEventId")]
    [InlineData(
        "action-events.json",
        "[{ 'ActionEventId': 12 }, { 'ActionEventId': 12 }]",
        "action-events.json, record FlameDamage: is given")]
    [InlineData("waves.json", "[]", "waves.json, record 1010101: is missing")]
    [InlineData(
        "towers.json",
        "[{ 'Stage': 1, 'Tower': 1 }, { 'Land': 2, 'Stage': 1, 'Tower': 1 }]",
        "towers.json, record #2: repeats")]
    [InlineData("costs.json", "{ 'UnitCosts': [5] }", "costs.json, field UnitCosts: needs two")]
    [InlineData("settings.json", "{ 'TowerY': 'low' }", "settings.json, field TowerY: ")]
    public void An_incomplete_or_faulty_folder_is_refused(string file, string? text, string expected)
    {
        File.Delete(Path.Combine(Folder, file));
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(Folder, file), Json(text).Text);
        }

        // Compares the start of the message alone, so wording after the file, record or field and
        // the first words of the reason may change freely.
        Assert.StartsWith(expected, Assert.Throws<DesignDataException>(() => DesignDataLoader.Load(Folder)).Message);
    }

    /// <summary>
    /// An empty GameConfig lacks the records that baking looks up. The count of zero means that a
    /// failed bake must not leave entities behind, so a lookup that can fail must not follow a
    /// creation that stays.
    /// </summary>
    [Fact]
    public void A_bake_that_misses_a_record_leaves_the_world_empty()
    {
        var entities = new EntityManager();

        Assert.Throws<KeyNotFoundException>(() => SO.SOBaker.Bake(new GameConfig(), entities));

        Assert.Equal(0, entities.Count);
    }

    [Fact]
    public void The_first_SO_publishes_its_data_and_loads_the_number_templates_that_exist()
    {
        var first = new GameConfig();
        Addresses.RegisterTemplate("Vfx/CurrencyNumber/Key", () => new SceneObject("Number"));
        // Two holders compete with different configs. The first one's settings must stay in
        // GlobalSetting.I, and only Key has a registered template, so the other currencies must be
        // left out rather than stored as empty entries.
        foreach (var config in new[] { first, new GameConfig() })
        {
            var holder = new SceneObject("SO");
            holder.Add<SO>().GameConfig = config;
            holder.SetParent(null);
        }

        App.RunFrame(0.1f);
        App.RunFrame(0.1f);

        Assert.Same(first.GlobalSetting, GlobalSetting.I);
        Assert.Equal([ECurrency.Key], first.VfxCurrencyNumberPrefabs.Keys);
    }

    private void Write(string file, object content) =>
        File.WriteAllText(Path.Combine(Folder, file), JsonSerializer.Serialize(content));

    // In reverse, so that the order of a file cannot pass for the order of the ids.
    private void WriteTable<TId>(string file, string idField, string fields = "'Define': []", bool withNone = false)
        where TId : struct, Enum
    {
        // Skipping one name leaves out the enum's first member, None. The single-quoted text goes
        // through Json before it is written, so the file on disk is real JSON.
        var records = Enum.GetNames<TId>().Skip(withNone ? 0 : 1).Reverse().Select(id => $"{{ '{idField}': '{id}', {fields} }}");
        File.WriteAllText(Path.Combine(Folder, file), Json($"[{string.Join(',', records)}]").Text);
    }
}
