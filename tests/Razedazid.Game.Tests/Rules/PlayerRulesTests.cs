/*
 * Checks the rules that combine design data with the signed-in player's record: shop discounts,
 * proficiency effects, relic availability, ability levels and the badge on a unit. A test writes
 * specs into GameConfig.I and progress into Player, then calls a static helper that reads both
 * through those shared instances. SignedInGame has to exist before the player managers are created
 * and is disposed after each test, so the shared state does not carry over.
 */
namespace Razedazid.Game.Tests.Rules;

/// <summary>The rules that read the player's record.</summary>
public sealed class PlayerRulesTests : IDisposable
{
    private const EVariable Discount = EVariable.OneRandomShopItemDiscountRate;

    /// <summary>
    /// As a field initializer this runs before the constructor body, so the game is up when the
    /// Player object is created.
    /// </summary>
    private readonly SignedInGame game = new();

    public PlayerRulesTests() => SceneObject.Create("Player").With(new PlayerDataManager()).With(new StatManager());

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_shop_discount_sums_the_relics_and_equipped_runes_whose_own_trigger_matches()
    {
        // The define itself says Hit although RefreshShop is asked for below. What decides is the
        // TriggerType of the relic or rune spec, and the trigger inside the define is not
        // consulted.
        var defines = RulesTest.Defines($"Hit: Global.{Discount} += N+100*Level");
        var rune = new RuneKey(ERuneId.CalmRune, ERarityGrade.Epic);
        GameConfig.I.RelicSpecs.Set(ERelicId.Potato, new() { TriggerType = ETriggerType.RefreshShop, N = 3, Defines = defines });
        GameConfig.I.RelicSpecs.Set(ERelicId.FireWand, new() { TriggerType = ETriggerType.Hit, N = 3, Defines = defines });
        GameConfig.I.RuneSpecs.Set(rune.id, new() { TriggerType = ETriggerType.RefreshShop, N = 10, Defines = defines });
        Player.LandData.Relics = new() { [ERelicId.Potato] = 2, [ERelicId.FireWand] = 1 };
        Player.RuneData.Runes[rune] = 4;
        // The 206 comes from Potato alone: FireWand's spec has another trigger, and the rune is
        // owned but not yet equipped.
        Assert.Equal(206, CalcHelper.Calc(Discount, ETriggerType.RefreshShop));

        Player.EquippedRunes.Add(rune);
        Assert.Equal(206 + 310, CalcHelper.Calc(Discount, ETriggerType.RefreshShop));
    }

    /// <summary>
    /// The ability is at level 3, so 2*This.Level is 6. Self.Level reads 0, which satisfies "&lt;
    /// 1" and fails "&gt; 1", and one failed condition zeroes the result even when it belongs to
    /// another define. The " x " multiplier also reads 0 here, unlike "*".
    /// </summary>
    [Theory]
    [InlineData(6, "Shop: Global.DiscountRateOnShop += 2*This.Level")]
    [InlineData(6, "Shop: if Self.Level < 1; Global.DiscountRateOnShop += 6")]
    [InlineData(0, "Shop: Global.DiscountRateOnShop += 6", "Shop: if Self.Level > 1; Global.Key += 1")]
    [InlineData(0, "Shop: Global.DiscountRateOnShop += 6 x This.Level")]
    public void In_the_lobby_conditions_and_multipliers_read_zero(float expected, params string[] defines)
    {
        GameConfig.I.ProfAbilitySpecs.Set(EProfAbilityId.Discount, new() { Defines = RulesTest.Defines(defines) });
        Player.Data.ProfAbilities[new GameItemId(ERelicId.Potato)] = new() { [EProfAbilityId.Discount] = 3 };

        Assert.Equal(expected, CalcHelper.CalcProficiencyEffectValue(ERelicId.Potato, EVariable.DiscountRateOnShop));
    }

    /// <summary>
    /// Progress is compared as land*100+stage. At 103 itself the ice relic stays locked until the
    /// land is cleared, while 201 is already past it and needs no clearing. At 202 a relic for 203
    /// stays locked even though the land is cleared.
    /// </summary>
    [Theory]
    [InlineData(103, 1, 2, false, false)]
    [InlineData(103, 1, 3, false, false)]
    [InlineData(103, 1, 3, true, true)]
    [InlineData(103, 2, 1, false, true)]
    [InlineData(203, 2, 2, true, false)]
    public void An_ice_relic_waits_for_its_stage_and_for_other_lands_to_be_cleared(
        int beginStage, int land, int stage, bool cleared, bool available)
    {
        GameConfig.I.RelicSpecs.Set(ERelicId.IceStaff, new()
        {
            UnlockCondition = new() { HasCondition = true, BeginStage = beginStage },
            DependentRace = [EUnitRace.Ice],
        });
        Player.Data.LandId = land;
        Player.LandData.StageId = stage;
        Player.Data.LandCleared = cleared ? new() { [land] = 1 } : [];

        Assert.Equal(available, RazedazidUtil.IsAvailableRelic(ERelicId.IceStaff));
    }

    /// <summary>
    /// RequiredUnitLevel is indexed by the current ability level: going from 1 to 2 needs the entry
    /// 4, so a unit at 3 is refused. Level 2 equals the length of the list and is the maximum,
    /// whatever the unit's level.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, true)]
    [InlineData(2, 30, false)]
    public void An_ability_rises_with_its_unit_up_to_its_maximum(int abilityLevel, int unitLevel, bool canLevelUp)
    {
        GameConfig.I.AbilitySpecs.Set(EAbilityId.Dash, new() { RequiredUnitLevel = [1, 4] });
        Player.LandData.Units[EUnitId.Fire_1] = unitLevel;
        Player.LandData.UnitAbilities[EUnitId.Fire_1] = new() { [EAbilityId.Dash] = abilityLevel };

        Assert.Equal(canLevelUp, RazedazidUtil.CanLevelUp(EAbilityId.Dash, EUnitId.Fire_1));
    }

    /// <summary>
    /// Level 1 has consumed 2 points and the next level needs 4 more, so 6 points suffice and 5 do
    /// not. It also takes 4 stones, so 3 fail. The last case can buy nothing, but the one ability
    /// point from level 1 is unspent, and that alone sets the badge.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 1, true)]
    [InlineData(5, 4, 1, false)]
    [InlineData(6, 3, 1, false)]
    [InlineData(2, 0, 0, true)]
    public void A_unit_is_badged_for_a_level_it_can_buy_or_a_point_to_spend(int points, int stone, int spent, bool todo)
    {
        var unit = new GameItemId(EUnitId.Fire_1);
        Player.Data.ProficiencyLevels[unit] = 1;
        Player.Data.ProficiencyPoints[unit] = points;
        Player.Data.ProfAbilities[unit] = new() { [EProfAbilityId.BasePower] = spent };
        // Grants the difference from the current balance, so the player ends up with exactly the
        // stones of the case.
        game.Grant(ECurrency.Stone, stone - CashDataManager.I.GetCurrency(ECurrency.Stone));

        Assert.Equal(todo, unit.HasSomethingTodo());
    }
}
