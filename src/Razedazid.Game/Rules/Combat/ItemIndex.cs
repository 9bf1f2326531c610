namespace Razedazid.Game.Rules;

/// <summary>
/// The run's runes, curses and relics in the order in which they answer a trigger. What is the same for every unit is
/// worked out here once a step, so that raising a trigger only has to compare masks.
/// </summary>
internal sealed class ItemIndex(EcsGlobalReferenceEnv env)
{
    private readonly EntityBuffer<Item> items = new();

    public ReadOnlySpan<Item> Items => items.Span;

    /// <summary>Every trigger that some item answers.</summary>
    public ETriggerType Triggers { get; private set; }

    public void Rebuild()
    {
        items.Clear();
        Triggers = ETriggerType.None;
        foreach (var rune in env.RuneItems)
        {
            ref readonly var spec = ref env.RuneSpecs[(int)rune.id.id];
            var strength = spec.N * (1 << (int)rune.id.grade) * rune.level;
            Add(new Item(EDefineSource.CommonRune, (short)rune.id.id, spec.OnUnit, strength));
        }

        foreach (var penalty in env.PenaltyItems)
        {
            ref readonly var spec = ref env.PenaltySpecs[(int)penalty.id];
            Add(new Item(EDefineSource.CommonPenalty, (short)penalty.id, spec.OnUnit, spec.N * penalty.level));
        }

        for (var slot = 0; slot < env.RelicItems.Length; slot++)
        {
            ref readonly var relic = ref env.RelicItems[slot];
            ref readonly var spec = ref env.RelicSpecs[(int)relic.id];
            var strength = spec.N * relic.level;
            Add(new Item(EDefineSource.CommonRelic, (short)relic.id, spec.OnUnit, strength, relic.level, slot));
        }
    }

    public ref readonly DefineList DefinesOf(in Item item) =>
        ref item.Source == EDefineSource.CommonRelic ? ref env.RelicSpecs[item.Id].Defines
        : ref item.Source == EDefineSource.CommonRune ? ref env.RuneSpecs[item.Id].Defines
        : ref env.PenaltySpecs[item.Id].Defines;

    private void Add(Item item)
    {
        var triggers = DefinesOf(item).Triggers;
        items.Add(item with { Triggers = triggers });
        Triggers |= triggers;
    }

    /// <param name="RelicSlot">Where a relic is in the buffer of relic items.</param>
    public readonly record struct Item(
        EDefineSource Source, short Id, bool OnUnit, float N, float Level = 0, int RelicSlot = -1)
    {
        public ETriggerType Triggers { get; init; }

        /// <summary>The item's source in a run that concerns no unit.</summary>
        public EDefineSource GlobalSource => Source switch
        {
            EDefineSource.CommonRune => EDefineSource.GlobalRune,
            EDefineSource.CommonPenalty => EDefineSource.GlobalPenalty,
            _ => EDefineSource.GlobalRelic,
        };
    }
}
