/*
 * Collects the damage areas whose tick is due, then walks the possible victims and settles the
 * hits one after another on their health and shield. FindDueAreas fills dueAreas at the start of
 * Run, DueArea.Reaches decides who is struck, and ProcessHit carries out the hit. Effects run
 * through the shared evaluator and write into the same UnitStat that ProcessHit holds by
 * reference, so the order of reads and evaluations in a hit decides its result. HitCount is left
 * alone here; DamageBoxEndProcessJob raises it once the hits are dealt.
 */
namespace Razedazid.Game.Battle;

/// <summary>Deals the due tick of every damage area to each unit and tower that it reaches.</summary>
internal sealed class ActionEventProcessJob(CombatContext context)
{
    private readonly EntityQuery areas = context.Entities.Query()
        .With<ActionEventBox>().With<LocalTransform>().Without<ToDestroy>();

    // Areas ignore height, so without the last condition they would kill the probes that stand under the field.
    private readonly EntityQuery victims = context.Entities.Query()
        .With<Unit>().With<UnitBrain>().With<UnitStat>().With<LocalTransform>().With<AgentShape>()
        .WithBuffer<ActionEventLog>().WithBuffer<Buff>().Without<ToDestroy>().Without<DummyTag>();

    private readonly ComponentLookup<ActionEventBox> boxes = context.Entities.Components<ActionEventBox>();
    private readonly EntityBuffer<DueArea> dueAreas = new(capacity: 128);

    private EntityCommandBuffer Commands => context.World.EndSimulation;

    public void Run()
    {
        FindDueAreas();
        foreach (Entity entity in victims.Entities)
        {
            ref UnitBrain brain = ref context.Brains[entity];
            // Tested once per unit, before its hits: a unit that falls in the inner loop still
            // takes the remaining areas of this step, and ProcessHit keeps it from dying twice.
            if (brain.State == UnitBrainState.Dying)
            {
                continue;
            }

            // Restarts the count for this step. ProcessHit raises it for every hit, including
            // those that cost no health.
            brain.DamagedCount = 0;
            ref readonly Unit unit = ref context.Units[entity];
            ref readonly UnitSpec spec = ref context.SpecOf(unit.UnitId);
            var victim = new DueArea.Victim(
                entity, unit.Team, spec.Placement, context.Transforms[entity].Position.XZ(), spec.HitDiameter / 2);
            foreach (ref readonly DueArea area in dueAreas)
            {
                if (area.Reaches(victim))
                {
                    ProcessHit(area.Entity, boxes[area.Entity], entity, ref brain);
                }
            }
        }
    }

    private void FindDueAreas()
    {
        double now = context.Now;
        dueAreas.Clear();
        foreach (Entity entity in areas.Entities)
        {
            ref readonly ActionEventBox area = ref boxes[entity];
            if (!area.done && area.CanDealDamage(now))
            {
                dueAreas.Add(new DueArea(context, entity, area));
            }
        }
    }

    private void ProcessHit(Entity areaEntity, in ActionEventBox area, Entity entity, ref UnitBrain brain)
    {
        // An area may hit bystanders; the effects are those of whoever is hit, not of whom it was aimed at.
        EcsUnitReferenceEnv attack = area.UnitEnv with
        {
            target = entity,
            targetUnit = context.Units[entity],
            targetT = context.Transforms[entity],
        };
        EcsUnitReferenceEnv defence = attack.Revert();
        // Effects may change these stats during the hit, so health and shield are copied first and
        // the hit is settled against the values it met.
        ref UnitStat stat = ref context.Env.Stats[entity];
        int health = stat.Health;
        float shield = stat.Shield;

        float damage = DamageAfterEffects(area, attack, defence, ref stat);
        brain.DamagedCount++;
        // Invincibility skips Absorb as well, so the shield is not spent, yet the hit is still
        // counted and its effects have already run.
        float healthLoss = stat.Invincible > 0 ? 0 : Absorb(damage, shield, ref stat);
        // Several hits can reach a unit in one step; once it has fallen, its health stays at 0.
        stat.Health = Math.Max(Math.Min(health, 0), health - RazedazidUtil.ToFloorInt(healthLoss));
        Commands.Add<VfxEnd>(areaEntity);
        Commands.SetEnabled<VfxEnd>(areaEntity, true);

        // Holds just for the hit that takes health from at least 1 down to 0. With health 5 and
        // two hits of 5, the first kills and the second starts from 0, so rewards and KilledBy are
        // settled once.
        if (health >= 1 && stat.Health <= 0)
        {
            brain.State = UnitBrainState.Dying;
            brain.KilledBy = attack.self;
            stat.Health = 0;
            Kill(attack, defence, stat);
        }
        else if (healthLoss > 0)
        {
            stat.LastHpLossTime = (float)context.Now;
            context.Evaluator.CalcEcs(Commands, ETriggerType.HealthLoss, defence);
        }

        // The marker carries the damage before shield and invincibility, and stands where the
        // victim stood.
        Entity marker = Commands.Create();
        Commands.Add(marker, new VfxHit { target = entity, damageBoxId = area.Id, damage = damage });
        Commands.Add<RazedazidTag>(marker);
        Commands.Add(marker, attack.targetT);
    }

    private float DamageAfterEffects(
        in ActionEventBox area, in EcsUnitReferenceEnv attack, in EcsUnitReferenceEnv defence, ref UnitStat stat)
    {
        // Runs before the victim's rates are read below, so what the attack's effects change in
        // them already counts for this hit.
        if (area.SourceTriggerType == ETriggerType.UnitAction)
        {
            context.Evaluator.CalcEcs(Commands, ETriggerType.Attack, attack, damage: area.Damage);
        }

        // The two rates add up before they multiply: 0.2 and 0.1 turn 50 damage into 65.
        float damage = (1 + stat.AdditionalDamageReceiveRate + stat.AdditionalDamageReceiveRateAcc) * area.Damage;
        if (area.SourceBuffId != EBuffId.None && context.Env.BuffDamageAddRates.TryGet(defence.self, out var addRates))
        {
            damage *= 1 + RazedazidUtil.GetValue(addRates, area.SourceBuffId);
        }

        // Hit effects hand their factor back through this field. It starts at 1 so that no effect
        // means no change, and returns to 1 so that the factor does not leak into the next hit.
        stat.HitDamageMultiplier = 1;
        context.Evaluator.CalcEcs(Commands, ETriggerType.Hit, defence, damage: damage, actionEventId: area.Id);
        damage *= stat.HitDamageMultiplier;
        stat.HitDamageMultiplier = 1;
        return damage;
    }

    /// <summary>
    /// Only the shield that was up when the hit began absorbs it; what the hit's own effects added stays for the next.
    /// </summary>
    /// <returns>The damage that goes through to health.</returns>
    private static float Absorb(float damage, float shield, ref UnitStat stat)
    {
        // A negative shield absorbs nothing, and negative damage ends as 0 rather than healing.
        float absorbed = MathF.Max(0, float.MinNumber(damage, shield));
        // The shield loses whole points: 10.5 damage on a shield of 20 leaves 10. If it was 5 and
        // the hit's effects added 10, damage of 30 takes 5, leaves 10 and sends 25 on to health.
        stat.Shield = MathF.Max(stat.Shield - RazedazidUtil.ToFloorInt(absorbed), MathF.Min(stat.Shield, 0));
        return damage > absorbed ? damage - absorbed : 0;
    }

    private void Kill(in EcsUnitReferenceEnv attack, in EcsUnitReferenceEnv defence, in UnitStat stat)
    {
        EUnitId id = defence.selfUnit.UnitId;
        if (id != EUnitId.None)
        {
            context.Evaluator.CalcEcs(Commands, ETriggerType.Dead, defence);
        }

        // Evaluated before the reward rates are read, so effects of the kill that raise them count
        // for this very kill.
        context.Evaluator.CalcEcs(Commands, ETriggerType.Kill, attack);

        ref readonly GlobalStatECS global = ref context.Env.GlobalStat;
        float etherRate = 1 + global.AdditionalKillRewardEtherElementRate + global.AdditionalKillRewardEtherElementRateAcc;
        float fragmentRate = 1 + global.AdditionalKillRewardRelicFragmentRate + global.AdditionalKillRewardRelicFragmentRateAcc;
        Reward(EVariable.EtherElement, stat.EtherElementReward, etherRate);
        Reward(EVariable.RelicFragment, stat.RelicFragmentReward, fragmentRate);
        Reward(EVariable.Key, stat.KeyReward);
        Reward(EVariable.KillCount, id == global.unlockUnitId ? 1 : 0);
    }

    private void Reward(EVariable currency, int amount, float rate = 1)
    {
        // Drops zero and negative amounts, among them the int.MinValue that StatOf stores for an
        // infinite ether reward.
        if (amount >= 1)
        {
            var variable = new VariableValue { TargetType = ETargetType.Global, Variable = currency };
            context.Env.GlobalStat.ChangeGlobalStat(ETriggerType.Kill, variable, rate * amount, EOperation.Add);
        }
    }
}
