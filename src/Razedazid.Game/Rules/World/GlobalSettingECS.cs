/*
 * Copies the chosen values out of GlobalSetting once, at construction, so a later change to the
 * setting does not reach a copy already made. SOBaker attaches one to its data entity.
 */
namespace Razedazid.Game.Rules;

/// <summary>The tuning values that the battle world needs.</summary>
public struct GlobalSettingECS(GlobalSetting setting)
{
    public float MoveSpeedMultiplier = setting.MoveSpeedMultiplier;
    public float ActionRangeMultiplier = setting.ActionRangeMultiplier;
    public float HeightMultiplier = setting.HeightMultiplier;
    /// <summary>
    /// The source is BaseTowerX; the name differs here, unlike that of TowerY.
    /// </summary>
    public float TowerX = setting.BaseTowerX;
    public float TowerY = setting.TowerY;
    public float UnitForceRotXAngleLobby = setting.UnitForceRotXAngleLobby;
    public float UnitForceRotXAngleCombat = setting.UnitForceRotXAngleCombat;
    public float CombatRewardMultiplier = setting.CombatRewardMultiplier;
    public float SpawnOffsetXFromTower = setting.SpawnOffsetXFromTower;
    public float SpawnOffsetZFromTower = setting.SpawnOffsetZFromTower;
    public float UnitGlobalRenderScaleMultiplier = setting.UnitGlobalRenderScaleMultiplier;
}
