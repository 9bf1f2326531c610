namespace Razedazid.Game.Rules;

/// <summary>
/// The battle world as the effect engine sees it. The combat step makes one once the design data has been baked, and
/// keeps its working values in the public fields; the buffers and lookups stay valid for the life of the world.
/// </summary>
public sealed class EcsGlobalReferenceEnv(EntityManager entities)
{
    public GlobalSettingECS Settings = entities.Singleton<GlobalSettingECS>();
    public GlobalStatECS GlobalStat;
    public SpawnStatECS SpawnStat;
    public EcsCountData CountData;
    public XorshiftRandom Random;

    // Indexed by id.
    public EntityBuffer<UnitSpec> UnitSpecs { get; } = entities.SingletonBuffer<UnitSpec>();
    public EntityBuffer<RelicSpec> RelicSpecs { get; } = entities.SingletonBuffer<RelicSpec>();
    public EntityBuffer<RuneSpec> RuneSpecs { get; } = entities.SingletonBuffer<RuneSpec>();
    public EntityBuffer<AbilitySpec> AbilitySpecs { get; } = entities.SingletonBuffer<AbilitySpec>();
    public EntityBuffer<ProfAbilitySpec> ProfAbilitySpecs { get; } = entities.SingletonBuffer<ProfAbilitySpec>();
    public EntityBuffer<PenaltySpec> PenaltySpecs { get; } = entities.SingletonBuffer<PenaltySpec>();
    public EntityBuffer<BuffSpec> BuffSpecs { get; } = entities.SingletonBuffer<BuffSpec>();
    public EntityBuffer<ActionEventSpec> ActionEventSpecs { get; } = entities.SingletonBuffer<ActionEventSpec>();
    public EntityBuffer<RemainingUnitCost> RemainingUnitCosts { get; } = entities.SingletonBuffer<RemainingUnitCost>();

    // What the player brought to the battle.
    public EntityBuffer<UnitItem> UnitItems { get; } = entities.SingletonBuffer<UnitItem>();
    public EntityBuffer<RelicItem> RelicItems { get; } = entities.SingletonBuffer<RelicItem>();
    public EntityBuffer<RuneItem> RuneItems { get; } = entities.SingletonBuffer<RuneItem>();
    public EntityBuffer<PenaltyItem> PenaltyItems { get; } = entities.SingletonBuffer<PenaltyItem>();

    // What effects read and write on units.
    public ComponentLookup<UnitStat> Stats { get; } = entities.Components<UnitStat>();
    public BufferLookup<Buff> Buffs { get; } = entities.Buffers<Buff>();
    public BufferLookup<BuffDamageAddRateBe> BuffDamageAddRates { get; } = entities.Buffers<BuffDamageAddRateBe>();
    public BufferLookup<Ability> Abilities { get; } = entities.Buffers<Ability>();
    public BufferLookup<ProfAbility> ProfAbilities { get; } = entities.Buffers<ProfAbility>();
}
