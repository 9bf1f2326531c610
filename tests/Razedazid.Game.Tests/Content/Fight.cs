namespace Razedazid.Game.Tests.Content;

/// <summary>
/// A hero against a foe in a real battle world. There is no crowd movement, so everyone stays where they were put.
/// </summary>
internal sealed class Fight : IDisposable
{
    public const float TowerX = 30;

    private const int StepsPerSecond = 30;

    /// <summary>A blow lands one step after its action, and what it sets off one step after that.</summary>
    private const int AftermathSteps = 3;

    private readonly EntityWorld world = new();
    private readonly GameConfig design;
    private readonly Enum? subject;
    private readonly EntityQuery units;
    private readonly EntityQuery hitMarkers;

    /// <param name="subject">The item that the player owns, or the ability that the hero has; null for a fight without.</param>
    public Fight(GameConfig design, Enum? subject)
    {
        this.design = design;
        this.subject = subject;
        world.FixedStep.Timestep = 1f / StepsPerSecond;
        world.FixedStep.Add(new RazedaziDtateSystem());
        world.FixedStep.Add(new DestroySystem());
        SO.SOBaker.Bake(design, Entities);
        units = Entities.Query().With<KestruneTag>();
        hitMarkers = Entities.Query().With<VfxHit>();
        Entities.Singleton<GameStateECS>().gameState = EGameState.Combat;
        Global.towerId = 1;
        Global.MyTowerPosition = new Vector3(-TowerX, 0, 0);
        Global.EnemyTowerPosition = new Vector3(TowerX, 0, 0);
        GiveItem();
        Step();
    }

    public Entity Hero { get; set; }

    public Entity Foe { get; set; }

    public ref GlobalStatECS Global => ref Entities.Singleton<GlobalStatECS>();

    public UnitStat HeroStat => Stat(Hero);

    /// <summary>The pace that the hero has been given while it is out of reach.</summary>
    public float WalkingSpeed => Entities.Get<AgentLocomotion>(Hero).Speed;

    private EntityManager Entities => world.Entities;

    public void Dispose() => world.Dispose();

    public ref UnitStat Stat(Entity unit) => ref Entities.Get<UnitStat>(unit);

    public Entity[] Living(ETeam team) =>
        [.. units.ToArray().Where(unit => Entities.Get<Unit>(unit).Team == team && !IsDying(unit))];

    /// <summary>Pays for a unit and puts it on the lane. An unarmed one goes through the motions but deals no damage.</summary>
    public Entity Add(ETeam team, EUnitId id, float x = 0, bool armed = false, bool hasSubject = false)
    {
        ref readonly var spec = ref design.UnitSpecs[id];
        var request = new SpawnRequest { team = team, unitId = id, unitLevel = 1, count = 1, forcePosition = true };
        request.position.X = x;
        foreach (var slot in spec.Abilities.Span)
        {
            var usualLevel = armed && slot.Type == EUnitAbility.ActionBasic ? 1 : 0;
            request.abilities.Add(new Ability(slot.Id, hasSubject && slot.Id.Equals(subject) ? Trial.Level : usualLevel));
        }

        if (hasSubject && subject is EProfAbilityId proficiency)
        {
            request.profAbilities.Add(new ProfAbility(proficiency, Trial.Level));
        }

        var before = units.ToArray();
        Global.Pool(spec.Color) += team == ETeam.Player ? spec.Cost : 0;
        Entities.SingletonBuffer<SpawnRequest>().Add(request);
        Step(3);
        return units.ToArray().Except(before).First();
    }

    public void Remove(ETeam team) =>
        Array.ForEach([.. units.ToArray().Where(unit => Entities.Get<Unit>(unit).Team == team)], Entities.Destroy);

    public int Stacks(Entity unit, EBuffId buff) => RazedazidUtil.GetBuffCount(Entities.Buffer<Buff>(unit), buff);

    public Fight Give(Entity unit, EBuffId buff, int count)
    {
        var operation = count > 0 ? EOperation.Set : EOperation.Multiply;
        var defines = design.BuffSpecs[buff].Defines.DefineCount;
        RazedazidUtil.ChangeBuff(buff, count, operation, Global.ElapsedCombatTime, defines, Entities, unit);
        return this;
    }

    public Fight Shield(Entity unit, float amount)
    {
        Stat(unit).Shield = amount;
        return Step(2);
    }

    public Fight Wait(float seconds) => Step((int)(seconds * StepsPerSecond));

    /// <summary>What the foe loses, in health and shield, to the hero's next attacks; the last one counts.</summary>
    public float Deal(int times = 1) => Enumerable.Range(0, times).Select(_ => Blow(Hero, Foe)).ToList()[^1];

    /// <summary>What the hero loses to the foe's next attacks; the last one counts.</summary>
    public float Take(int times = 1) => Enumerable.Range(0, times).Select(_ => Blow(Foe, Hero)).ToList()[^1];

    /// <summary>Lets the victim be struck down by whoever is attacking it.</summary>
    public Fight Fell(Entity victim)
    {
        Stat(victim).Health = 1;
        Stat(victim).Shield = 0;
        StepUntil(() => IsDying(victim));
        return Step(AftermathSteps);
    }

    /// <summary>The element that a second brings at a base production of 1.</summary>
    public float Production()
    {
        Global.ProductionBaseR = 1;
        Global.ElementR = 0;
        return Wait(1).Global.ElementR;
    }

    private float Blow(Entity attacker, Entity victim)
    {
        var actions = Stat(attacker).ActionCount;
        StepUntil(() => Stat(attacker).ActionCount > actions);
        Stat(victim).Health = Stat(victim).MaxHealth;
        var shield = Stat(victim).Shield;
        Step(AftermathSteps);
        return Stat(victim).LostHp + shield - Stat(victim).Shield;
    }

    private bool IsDying(Entity unit) => Entities.Get<UnitBrain>(unit).State == UnitBrainState.Dying;

    private void StepUntil(Func<bool> done)
    {
        for (var steps = 0; !done(); steps++)
        {
            Assert.True(steps < 10 * StepsPerSecond, "Nothing happened for ten seconds.");
            Step();
        }
    }

    private Fight Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            world.Update(world.FixedStep.Timestep);

            // Nothing presents the hits here, so nothing would clear their markers.
            Entities.Destroy(hitMarkers);
        }

        return this;
    }

    private void GiveItem()
    {
        switch (subject)
        {
            case ERelicId relic:
                var defines = design.RelicSpecs[relic].Defines.DefineCount;
                Entities.SingletonBuffer<RelicItem>().Add(new(relic, Trial.Level, 0, defines));
                break;
            case ERuneId rune:
                Entities.SingletonBuffer<RuneItem>().Add(new(new RuneKey(rune, Trial.RuneGrade), Trial.Level));
                break;
            case EPenaltyId curse:
                Entities.SingletonBuffer<PenaltyItem>().Add(new(curse, Trial.Level));
                break;
        }
    }
}
