/*
 * Takes over the world's GlobalStatECS singleton and derives from it the production, pool and
 * reward figures for the screens. MirrorStats refreshes that value and the pool amounts together,
 * so the getters agree with one another. Unit counts and spent points do not come from the
 * singleton; they are kept here and cleared separately. StartBattle calls ResetElements first, and
 * MirrorNewBattle only after the stage is set up, so that the new battle's values are the ones
 * taken.
 */
namespace Razedazid.Game.Battle;

// What the screens read every frame. It is as old as the last step, and stands still during a pause.
public sealed partial class BridgeSystem
{
    public GlobalStatECS globalStat;

    private readonly Dictionary<EUnitId, int> unitCountDic = [];

    /// <summary>What each pool holds.</summary>
    public Dictionary<EElement, float> ElementAmount { get; } = [];

    /// <summary>The whole points that the player's deployments have cost in this battle.</summary>
    public Dictionary<EElement, int> ElementSpent { get; } = [];

    public float ElapsedCombatTime => globalStat.ElapsedCombatTime;

    /// <summary>Points per second.</summary>
    public float GetProduction(EElement e) => ProductionOf(e).Total;

    public float GetBaseProduction(EElement e) => ProductionOf(e).Base;

    public float GetAddLevelProductionRate(EElement e) => ProductionOf(e).LevelRate;

    public float GetAddProductionRate(EElement e) => ProductionOf(e).Rate;

    public float GetAddProductionAmount(EElement e) => ProductionOf(e).Amount;

    /// <summary>
    /// What is gained on top of the base, which is itself left out. The rates are summed before
    /// they multiply: base 2, amount 0.5 and rates 0.1, 0.2 and 0.2 give 0.5 + 2 * 0.5 = 1.5.
    /// </summary>
    public float GetTotalAddProduction(EElement e)
    {
        Production production = ProductionOf(e);
        return production.Amount + (production.Base * (production.Rate + production.LevelRate + production.AccumulatedRate));
    }

    /// <summary>The amount shown as won in the battle.</summary>
    public int GetCurrencyReward(ECurrency currency) => currency switch
    {
        ECurrency.EtherElement => gameState == EGameState.Lobby ? Player.CachedEther : globalStat.EtherElementReward,
        ECurrency.RelicFragment => gameState == EGameState.Lobby ? Player.CachedFragment : globalStat.RelicFragmentReward,
        ECurrency.KillCount when KillsStillCount() => globalStat.KillCountReward,
        ECurrency.Key => globalStat.KeyReward,
        _ => 0,
    };

    /// <summary>The player's units of that kind on the field.</summary>
    public int GetUnitCount(EUnitId u) => unitCountDic.GetValueOrDefault(u);

    /// <summary>
    /// A kind not yet counted reads as 0, so its first unit makes the count 1.
    /// </summary>
    public void AddUnitCount(EUnitId u) => unitCountDic[u] = GetUnitCount(u) + 1;

    public void ClearUnitCounts() => unitCountDic.Clear();

    /// <summary>
    /// Both conditions must hold, otherwise the kill reward reads 0. If 50 kills are required, a
    /// player holding 49 still sees it and one holding 50 does not.
    /// </summary>
    private static bool KillsStillCount() =>
        !Player.IsCurrentStageUnitUnlocked && Player.GetCurrency(ECurrency.KillCount) < Player.RequiredUnitCountForUnlock;

    private void MirrorStats()
    {
        globalStat = Entities.Singleton<GlobalStatECS>();
        foreach (EElement element in ElementPools.Elements)
        {
            ElementAmount[element] = globalStat.Pool(element);
        }
    }

    /// <summary>The screens read the battle just set up from their first frame, not the lobby's last step.</summary>
    private void MirrorNewBattle()
    {
        MirrorStats();
        ClearUnitCounts();
    }

    /// <summary>
    /// Also gives both dictionaries an entry for each pool element, so they can be indexed before
    /// the first mirroring.
    /// </summary>
    private void ResetElements()
    {
        foreach (EElement element in ElementPools.Elements)
        {
            ElementAmount[element] = 0;
            ElementSpent[element] = 0;
        }
    }

    /// <summary>
    /// Gathers one element's stats so that the getters need no switch of their own. Amount is the
    /// sum of two separate stats. An element without a case yields all zeros, and its getters
    /// return 0.
    /// </summary>
    private Production ProductionOf(EElement element)
    {
        ref readonly GlobalStatECS s = ref globalStat;
        return element switch
        {
            EElement.R => new(s.ProductionR, s.ProductionBaseR, s.AdditionalProductionR + s.AdditionalProductionR2,
                s.AdditionalProductionRateR, s.AdditionalLevelProductionRateR, s.AdditionalProductionRateAccR),
            EElement.B => new(s.ProductionB, s.ProductionBaseB, s.AdditionalProductionB + s.AdditionalProductionB2,
                s.AdditionalProductionRateB, s.AdditionalLevelProductionRateB, s.AdditionalProductionRateAccB),
            EElement.Y => new(s.ProductionY, s.ProductionBaseY, s.AdditionalProductionY + s.AdditionalProductionY2,
                s.AdditionalProductionRateY, s.AdditionalLevelProductionRateY, s.AdditionalProductionRateAccY),
            EElement.P => new(s.ProductionP, s.ProductionBaseP, s.AdditionalProductionP + s.AdditionalProductionP2,
                s.AdditionalProductionRateP, s.AdditionalLevelProductionRateP, s.AdditionalProductionRateAccP),
            _ => default,
        };
    }

    /// <summary>
    /// ProductionOf fills these by position and all are floats, so a changed order here compiles
    /// but silently mixes up the figures.
    /// </summary>
    private readonly record struct Production(
        float Total, float Base, float Amount, float Rate, float LevelRate, float AccumulatedRate);
}
