namespace Razedazid.Game.Rules;

/// <summary>
/// The arithmetic of proficiency. An item's points are never spent: each level uses up a further share of the total, and
/// costs Stone.
/// </summary>
public static class GameItemIdHelper
{
    /// <summary>The level up to which each level needs more points than the one before.</summary>
    public const int ProfLastIncreaseLevel = 20;

    /// <summary>The last increase level minus one.</summary>
    public const int LILMO = ProfLastIncreaseLevel - 1;

    public static int GetIncreasePerLevel(EGameItemType type) => type == EGameItemType.Production ? 40 : 2;

    public static int ProficiencyPoint(this GameItemId item) => PlayerDataManager.I.GetProficiencyExp(item);

    public static int ProficiencyLevel(this GameItemId item) => item.valid ? PlayerDataManager.I.GetProficiencyLevel(item) : 0;

    public static int ProfRequiredPointForNextLevel(this GameItemId item) => RequiredPoints(item.type, item.ProficiencyLevel());

    public static int ProfAccPointUntilCurrentLevel(this GameItemId item) => ConsumedPoints(item.type, item.ProficiencyLevel());

    /// <summary>The points gathered within the current level, as the gauge shows them.</summary>
    public static int ProfDisplayPoint(this GameItemId item) => item.ProficiencyPoint() - item.ProfAccPointUntilCurrentLevel();

    public static bool CanProfLevelUp(this GameItemId item) => item.ProfDisplayPoint() >= item.ProfRequiredPointForNextLevel();

    public static int RequiredStoneForLevelUp(this GameItemId item) =>
        (item.ProficiencyLevel() + 1) * (item.type == EGameItemType.Unit ? 2 : 1);

    public static bool HasEnoughStoneForLevelUp(this GameItemId item) =>
        CashDataManager.I.GetCurrency(ECurrency.Stone) >= item.RequiredStoneForLevelUp();

    /// <summary>Whether the item deserves a badge: a level to buy, or points to spend.</summary>
    public static bool HasSomethingTodo(this GameItemId item) =>
        (item.CanProfLevelUp() && item.HasEnoughStoneForLevelUp())
        || PlayerDataManager.I.GetProfAbilityPoints(item) > 0
        || PlayerDataManager.I.GetUnitAbilityPoints(item.unitId) > 0;

    internal static int RequiredPoints(EGameItemType type, int level) => GetIncreasePerLevel(type) * (Math.Min(level, LILMO) + 1);

    internal static int ConsumedPoints(EGameItemType type, int level)
    {
        var rising = Math.Min(level, ProfLastIncreaseLevel);
        return GetIncreasePerLevel(type) * (rising * (rising + 1) / 2 + ProfLastIncreaseLevel * (level - rising));
    }
}
