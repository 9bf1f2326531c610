namespace Razedazid.Tools;

/// <summary>
/// The records that act outside the battle. Their triggers are never raised; the lobby asks them for one variable.
/// </summary>
public static class LobbyEffects
{
    public static IReadOnlyDictionary<Enum, EVariable> Wanted { get; } = new Dictionary<Enum, EVariable>
    {
        [ERelicId.HeavyStone] = EVariable.AdditionalMaxHealthRate,
        [ERelicId.DiscountCoupon] = EVariable.OneRandomShopItemDiscountRate,
        [EProfAbilityId.Discount] = EVariable.DiscountRateOnShop,
        [EProfAbilityId.RelicLevelJump] = EVariable.AdditionalSellItemLevel,
    };

    /// <summary>The proficiency abilities of relics and production never enter a battle either.</summary>
    public static bool Includes(EffectRecord record, GameConfig design) => Wanted.ContainsKey(record.Id)
        || (record.Id is EProfAbilityId id && design.ProfAbilitySpecs[id].ProficiencyCategory != EGameItemType.Unit);
}
