/*
 * Feeds small JSON texts to the SpecLoader methods and checks the records, log entries and
 * exceptions that come back. The tests separate three outcomes: odd but usable input is converted
 * or trimmed, an unknown word in an effect gives a warning while loading goes on, and a structural
 * fault throws a DesignDataException. Warnings and exceptions share one form, "file, record,
 * field: reason", and the expected texts rely on it.
 */
namespace Razedazid.Game.Tests.Rules;

public sealed class SpecImportTests : RulesTest
{
    /// <summary>
    /// A minimal valid condition, repeated to fill a group beyond its limit.
    /// </summary>
    private const string Leaf = "{ 'Reference': 'Self.Shield', 'Condition': '>', 'Value': '0' }";

    [Fact]
    public void A_relic_is_read_with_its_effect_texts()
    {
        // The first define names no trigger and takes the relic's 32, which is BattleStart, while
        // the second overrides it with two flags. Its group holds four leaves and a nested group,
        // one leaf more than is kept.
        var relic = SpecLoader.LoadRelics(Json($$"""
            [{ 'RelicId': 'Potato', 'TriggerType': 32, 'UnlockCondition': { 'BeginStage': '2-3' }, 'DependentRace': ['Ice'],
               'Define': [{
                 'Effects': [{ 'Variable': 'self.buff.burn', 'Operation': 'ADD', 'Value': true,
                               'ValueMultipliers': ['Level', 'Target.Buff.3'] }],
                 'Conditions': { 'Condition': 'or', 'Group': [{{Leaf}}, {{Leaf}}, {{Leaf}}, {{Leaf}}, { 'Group': [{{Leaf}}] }] }
               }, { 'TriggerType': 'Always, Hit', 'Effects': [] }] }]
            """))[0];

        var define = relic.Defines.Define1;
        // Stage "2-3" becomes 203, that is 2 * 100 + 3.
        Assert.Equal((203, EUnitRace.Ice), (relic.UnlockCondition.BeginStage, relic.DependentRace.Single()));
        Assert.Equal(ETriggerType.BattleStart, define.TriggerType);
        Assert.Equal(ETriggerType.Always | ETriggerType.Hit, relic.Defines.Define2.TriggerType);
        // Names match regardless of case: the JSON says 'self.buff.burn' and 'ADD'.
        Assert.Equal(
            new VariableValue { TargetType = ETargetType.Self, Variable = EVariable.Buff, BuffId = EBuffId.Burn },
            define.Effect1.Vv);
        // The JSON value true is read as the number 1.
        Assert.Equal((EOperation.Add, 1f), (define.Effect1.Operation, define.Effect1.Value.GetGlobalValue(default)));
        Assert.Equal(new ReferenceValue { Reference = EReference.Level }, define.Effect1.ValueMultiplier1.Rv);
        // A numeric last segment fills both BuffId and ElementId.
        Assert.True(
            define.Effect1.ValueMultiplier2.Rv is { BuffId: (EBuffId)3, ElementId: EElement.Y, TargetType: ETargetType.Target });
        // The nested group does not count towards the three leaves; it lands in SubGroup1.
        Assert.True(
            define.Conditions is { Operation: ELogicalOperator.Or, Conditions.Length: 3, SubGroup1.Conditions.Length: 1 });
        Assert.Equal(["Relic: Potato, Grade: Normal, TriggerType: BattleStart"], Logged(LogLevel.Info));
        Assert.Equal(
            ["test.json, record Potato, field Define[0].Conditions.Group: only the first 3 are kept"],
            Logged(LogLevel.Warning));
    }

    [Fact]
    public void An_action_event_is_brought_within_its_limits()
    {
        var events = SpecLoader.LoadActionEvents(Json("""
            [{ 'LifeTimeSec': -1, 'TargetSelectionOption': { 'Pivot': [0.5], 'RectSize': [4, 2, 9] },
               'Define': [{ 'Effects': [] }] }, {}]
            """));

        // A lifetime of -1 is raised to 0, a missing hit count becomes 1, and a define without a
        // trigger gets UnitAction.
        Assert.True(events[0] is { LifeTimeSec: 0, MaxHitCount: 1, Defines.Define1.TriggerType: ETriggerType.UnitAction });
        // The single Pivot number is not applied, and the third RectSize number is dropped.
        Assert.Equal(new TargetSelectionOption { TargetNum = 1, RectSize = new Vector2(4, 2) }, events[0].TargetSelectionOption);
        Assert.True(events[1] is { TargetSelectionOption.TargetNum: 1, Defines.DefineCount: 0 });
    }

    [Theory]
    [InlineData("'Self.Sheild', 'Value': '1'", "Variable: 'Sheild' is no EVariable")]
    [InlineData("'Self.Buff.Brun', 'Value': '1'", "Variable: 'Brun' is no buff")]
    [InlineData("'Self.Shield', 'Value': '2*Slef.Power'", "Value: 'Slef' is no ETargetType")]
    [InlineData("'Self.Shield', 'Operation': '=+'", "Operation: '=+' is no EOperation")]
    public void An_unknown_word_in_an_effect_is_a_warning(string effect, string expected)
    {
        // Each row continues the JSON right after 'Variable':, so it starts with the variable's
        // value and may add further fields.
        SpecLoader.LoadBuffs(Json($"[{{ 'BuffId': 'Burn', 'Define': [{{ 'Effects': [{{ 'Variable': {effect} }}] }}] }}]"));

        // Assert.Single also proves that leaving out Value or Operation, as these rows do, adds no
        // warning of its own.
        Assert.StartsWith(
            $"test.json, record Burn, field Define[0].Effects[0].{expected}",
            Assert.Single(Logged(LogLevel.Warning)));
    }

    [Theory]
    [InlineData("", "RequiredUnitLevel: is required")]
    [InlineData("'TriggerType': 'Sometimes'", "TriggerType: ")]
    [InlineData("'Cooldown': 3", "Cooldown: ")]
    [InlineData("'RequiredUnitLevel': [1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]", "RequiredUnitLevel: holds more than 15")]
    [InlineData("'RequiredUnitLevel': [], 'Action': { 'TargetType': 'enemy' }", "Action.TargetType: 'enemy' is no EActionTarget")]
    [InlineData("'RequiredUnitLevel': [], 'Define': [null]", "Define[0]: is null")]
    [InlineData("'RequiredUnitLevel': [], 'Define': [{}]", "Define[0].Effects: is required")]
    [InlineData(
        "'RequiredUnitLevel': [], 'Define': [{ 'Effects': [{ 'Variable': 'Shield' }] }]",
        "Define[0].Effects[0].Variable: ")]
    [InlineData(
        "'RequiredUnitLevel': [], 'Define': [{ 'Effects': [{ 'Variable': 'Self.Shield', 'Value': '1+2+3' }] }]",
        "Define[0].Effects[0].Value: Maximum number")]
    public void A_fault_names_the_file_the_record_and_the_field(string fields, string expected)
    {
        // An empty RequiredUnitLevel array counts as present, which lets the later rows get past
        // that check to their own fault. The TriggerType and Cooldown rows leave the field out and
        // still expect their own fault to be the one reported.
        var error =
            Assert.Throws<DesignDataException>(() => SpecLoader.LoadAbilities(Json($"[{{ 'AbilityId': 'Dash', {fields} }}]")));

        Assert.StartsWith($"test.json, record Dash, field {expected}", error.Message);
    }

    [Fact]
    public void No_file_is_logged_and_gives_no_records()
    {
        // A null file is logged as an error and yields an empty result instead of an exception.
        Assert.Empty(SpecLoader.LoadBuffs(null));
        Assert.Equal(["JSON file not assigned."], Logged(LogLevel.Error));
    }
}
