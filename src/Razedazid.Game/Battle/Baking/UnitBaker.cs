/*
 * Builds the template that gives a unit its team, full health, movement, targeting and combat
 * buffers. Only team and life vary between templates; the rest is the same for each.
 */
namespace Razedazid.Game.Battle;

public sealed record UnitAuthoring(ETeam Team, int Life = 100);

public static class UnitBaker
{
    private const float SmartStopRadius = 1.5f;

    public static void Bake(EntityManager entities, Entity template, UnitAuthoring authoring)
    {
        // Only the team is set here; the unit id, height and creation time stay at their defaults.
        entities.Add(template, new Unit { Team = authoring.Team });
        entities.Add<UnitBrain>(template);
        entities.Add(template, new UnitStat { Health = authoring.Life, MaxHealthBase = authoring.Life });
        entities.Add(template, new UnitSmartStop { Radius = SmartStopRadius });
        entities.AddBuffer<UnitActionState>(template);
        entities.Add<UnitFollow>(template);
        entities.Add(template, new KestruneTag { Tier = 1 });
        entities.AddBuffer<Target>(template);
        entities.AddBuffer<ActionEventLog>(template);
        // Makes the unit subject to a world reset; TowerBaker does not add this tag.
        entities.Add<RazedazidTag>(template);
        entities.AddBuffer<Buff>(template);
        entities.AddBuffer<Ability>(template);
        entities.AddBuffer<ProfAbility>(template);
        // With this buffer the unit can attack, while ActionEventLog above lets it be hit.
        entities.AddBuffer<KillLogBe>(template);
        entities.AddBuffer<BuffDamageAddRateBe>(template);
        entities.Add<UnitStateUpdate>(template);
        entities.Add<UnitSelect>(template);
    }
}
