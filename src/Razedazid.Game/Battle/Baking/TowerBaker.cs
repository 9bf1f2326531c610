/*
 * Builds the template of a fighting tower: its team, health and the buffers that combat fills.
 */
namespace Razedazid.Game.Battle;

/// <summary>The tower that fights. The tower that is seen is a scene object of <c>TowerManager</c>.</summary>
public sealed record TowerAuthoring(ETeam Team, int Life = 100);

public static class TowerBaker
{
    public static void Bake(EntityManager entities, Entity template, TowerAuthoring authoring)
    {
        entities.Add(template, new Unit { Team = authoring.Team });
        // A team other than these two gets neither tag, only the Team value above.
        if (authoring.Team == ETeam.Enemy)
        {
            entities.Add<EnemyTag>(template);
        }
        else if (authoring.Team == ETeam.Player)
        {
            entities.Add<PlayerTag>(template);
        }

        entities.Add<UnitBrain>(template);
        // Life sets both values, so a tower starts at full health: 100 of 100 by default.
        entities.Add(template, new UnitStat { Health = authoring.Life, MaxHealthBase = authoring.Life });
        // This buffer lets damage areas hit the tower. KillLogBe, the mark of an attacker, is not
        // added.
        entities.AddBuffer<ActionEventLog>(template);
        entities.Add<TowerTag>(template);
        entities.AddBuffer<Ability>(template);
        entities.AddBuffer<ProfAbility>(template);
        entities.AddBuffer<Buff>(template);
        entities.AddBuffer<UnitActionState>(template);
    }
}
