namespace Razedazid.Game.Rules;

// The rules that depend on how far the player has come.
public static partial class RazedazidUtil
{
    /// <summary>
    /// Whether the relic may be offered now. Until a land has been cleared, other races' relics stay out of it.
    /// </summary>
    public static bool IsAvailableRelic(ERelicId relicId)
    {
        if (relicId == ERelicId.None)
        {
            return false;
        }

        var player = PlayerDataManager.I;
        ref readonly var spec = ref GameConfig.I.RelicSpecs[relicId];
        var unlocked = !spec.UnlockCondition.HasCondition
            || StageSpec.Key(player.LandId, player.StageId) >= spec.UnlockCondition.BeginStage;
        return unlocked && (player.StageLevel != 0 || spec.DependentRace.All(race => GetLandId(race) == player.LandId));
    }

    public static bool ThisLandUnit(EUnitId unitId) => GetLandId(unitId) == PlayerDataManager.I.LandId;

    public static int GetMaxLevel(ERelicId relicId) =>
        GameConfig.I.RelicSpecs[relicId].MaxLevel
        + PlayerDataManager.I.GetProfAbilityLevel(new GameItemId(relicId), EProfAbilityId.RelicMaxLevelUp);

    public static bool IsMaxLevel(EAbilityId abilityId, EUnitId unitId) =>
        PlayerDataManager.I.GetUnitAbilityLevel(unitId, abilityId)
        >= GameConfig.I.AbilitySpecs[abilityId].RequiredUnitLevel.Length;

    public static bool CanLevelUp(EAbilityId abilityId, EUnitId unitId)
    {
        if (IsMaxLevel(abilityId, unitId))
        {
            return false;
        }

        var level = PlayerDataManager.I.GetUnitAbilityLevel(unitId, abilityId);
        return PlayerDataManager.I.GetUnitLevel(unitId) >= GameConfig.I.AbilitySpecs[abilityId].RequiredUnitLevel[level];
    }

    // An item's proficiency points buy any of its abilities, so which one is asked about does not matter.
    public static bool CanLevelUp(EAbilityId abilityId, GameItemId itemId) =>
        PlayerDataManager.I.GetProfAbilityPoints(itemId) > 0;

    public static bool CanLevelUp(EProfAbilityId abilityId, GameItemId itemId) => CanLevelUp(EAbilityId.None, itemId);

    // Relics and productions have proficiency abilities only.
    public static bool CanLevelUp(EAbilityId abilityId, ERelicId relicId) => false;

    public static bool CanLevelUp(EAbilityId abilityId, EElement element) => false;
}
