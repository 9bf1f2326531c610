namespace Razedazid.Game.Rules;

/// <summary>Sums effect values over what the player owns, for prices and offers outside a battle.</summary>
public static class CalcHelper
{
    public static float CalcProficiencyEffectValue(ERelicId relicId, EVariable variable) =>
        SumProficiency(new GameItemId(relicId), variable);

    public static float CalcProficiencyEffectValue(EElement elementId, EVariable variable) =>
        SumProficiency(new GameItemId(elementId), variable);

    /// <summary>The sum over the run's relics and the equipped runes. Only the shop discount is answered this way.</summary>
    public static float Calc(
        EVariable variable,
        ETriggerType triggerType,
        EUnitId unitId = EUnitId.None,
        EBuffId buffId = EBuffId.None,
        EAttributeId attributeId = EAttributeId.None,
        EElement element = EElement.None)
    {
        if (variable != EVariable.OneRandomShopItemDiscountRate)
        {
            return 0;
        }

        var player = PlayerDataManager.I;
        var relicSum = 0f;
        foreach (var relicId in player.RelicSet)
        {
            ref readonly var spec = ref GameConfig.I.RelicSpecs[relicId];
            var level = player.GetRelicLevel(relicId);
            relicSum += ValueOf(spec.TriggerType, spec.Defines, new ThisData { N = spec.N * level, Level = level });
        }

        var runeSum = 0f;
        foreach (RuneKey rune in player.EquippedRunes)
        {
            // Unlike in battle, N is not scaled here: a rune's formula has to name its level itself.
            ref readonly var spec = ref GameConfig.I.RuneSpecs[rune.id];
            var thisData = new ThisData { N = spec.N, Level = player.GetRuneLevel(rune), Grade = rune.grade };
            runeSum += ValueOf(spec.TriggerType, spec.Defines, thisData);
        }

        return relicSum + runeSum;

        float ValueOf(ETriggerType specTrigger, in DefineList defines, in ThisData thisData) =>
            RazedazidUtil.Check(specTrigger, triggerType)
                ? defines.GetEffectValue(variable, thisData, unitId, buffId, attributeId, element)
                : 0;
    }

    private static float SumProficiency(GameItemId item, EVariable variable)
    {
        var sum = 0f;
        foreach (var (abilityId, level) in PlayerDataManager.I.GetProfAbilities(item))
        {
            sum += GameConfig.I.ProfAbilitySpecs[abilityId].Defines.GetEffectValue(variable, new ThisData { Level = level });
        }

        return sum;
    }
}
