namespace Razedazid.Game.Progression;

/// <summary>Base values that do not depend on the battle world.</summary>
public sealed class StatManager : Component
{
    public static StatManager I => Singleton<StatManager>.Instance;

    /// <summary>Element n belongs to land n and is produced faster there.</summary>
    public float GetBaseProductionRate(EElement element) =>
        (int)element == PlayerDataManager.I.LandId ? GlobalSetting.I.ProductionRateBase : GlobalSetting.I.ProductionRateBaseSub;

    public int GetBaseHealth(EUnitId unitId, int unitLevel) =>
        (int)(LevelFactor(unitLevel) * GameConfig.I.UnitSpecs[unitId].MaxHealth);

    public float GetBasePower(EUnitId unitId, int unitLevel) => LevelFactor(unitLevel) * GameConfig.I.UnitSpecs[unitId].Power;

    /// <summary>
    /// Outside a battle only <see cref="EReference.Random"/> has a value; reading it advances the stage's generator.
    /// </summary>
    public float GetReference(ReferenceValue Rv, EUnitId UnitId) =>
        Rv.Reference == EReference.Random ? StageSystem.I.random.NextFloat() : 0f;

    protected override void OnCreated() => Singleton<StatManager>.Set(this);

    private static float LevelFactor(int unitLevel) => 1f + (0.1f * Math.Max(0, unitLevel - 1));
}
