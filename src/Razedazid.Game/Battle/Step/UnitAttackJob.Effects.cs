/*
 * Holds the two moments at which an action reaches out to its targets. AdvanceAction calls
 * LaunchProjectiles shortly before the action is due and Occur when it is. The projectile carries
 * no effects: Strike evaluates them on the action's own clock, whether or not anything was
 * launched. New entities and effects are recorded in the EndSimulation buffer.
 */
namespace Razedazid.Game.Battle;

internal sealed partial class UnitAttackJob
{
    private const float BigProjectileScale = 1.5f;

    /// <summary>
    /// Bit i of the mask stands for define i. A mask of 5 means defines 0 and 2 fired, and the
    /// result is true if either has a trigger that is not per-step.
    /// </summary>
    private static bool AnyEventDefineFired(in DefineList defines, int activation)
    {
        for (int i = 0; i < defines.DefineCount; i++)
        {
            if ((activation & (1 << i)) != 0 && !RazedazidUtil.IsPerStep(defines.GetDefine(i).TriggerType))
            {
                return true;
            }
        }

        return false;
    }

    private void LaunchProjectiles(in Attacker attacker)
    {
        // One projectile per distinct target: with 2 targets and a TargetNum of 5, two are
        // launched.
        int count = Math.Min(attacker.Targets.Length, attacker.Event.TargetSelectionOption.TargetNum);
        for (int i = 0; i < count; i++)
        {
            Launch(attacker, attacker.Targets[i]);
        }
    }

    private void Launch(in Attacker attacker, in Target target)
    {
        ref readonly Projectile design = ref attacker.Event.Projectile;
        bool airSource = context.SpecOf(attacker.Unit.UnitId).Placement == EUnitPlacement.Air;
        float lift = airSource ? BattleTemplates.HoverHeight : 0;
        Vector3 position = context.Transforms[attacker.Entity].Position;
        Vector3 start = position with { Y = position.Y + lift + (attacker.Unit.Height / 2) };
        Vector3 offset = target.Transform.Position - position;
        float scale = design.ProjectileId == EProjectileId.Arrow ? 1f : BigProjectileScale;

        EntityCommandBuffer commands = context.World.EndSimulation;
        Entity projectile =
            commands.Instantiate(context.Entities.SingletonBuffer<ProjectileEcsPrefabBe>()[(int)design.ProjectileId].prefab);
        commands.Add(projectile, new LocalTransform(start, Rotations.LookSafe(offset, Vector3.UnitY), scale));
        // Flight time shrinks with action speed just as TimeOf does, so at speed 2 it is 0.075
        // seconds and still ends as the action takes effect. The arc grows with distance: a target
        // at half the action's range gets half of MaxHeight, on top of the lift.
        commands.Add(projectile, new ProjectileComponent
        {
            id = design.ProjectileId,
            startPosition = start,
            targetEntity = target.Entity,
            flightTime = FlightTime / attacker.ActionSpeed,
            postRemainTime = BattleTemplates.ProjectileRestTime,
            maxHeight = lift + (design.MaxHeight * offset.Length() / attacker.Spec.Action.Range),
            targetHeight = target.Unit.Height,
            airSource = airSource,
            airTarget = context.SpecOf(target.Unit.UnitId).Placement == EUnitPlacement.Air,
        });
        commands.Add<VfxLoop>(projectile);
    }

    private void Occur(in Attacker attacker)
    {
        ref readonly TargetSelectionOption option = ref attacker.Event.TargetSelectionOption;
        EntityBuffer<Target> targets = attacker.Targets;
        // With the same target allowed, TargetNum 5 on 2 targets strikes 0, 1, 0, 1, 0; otherwise
        // each is struck once. The list must not be empty, since the index is taken modulo its
        // length; UpdateTargets sees to that.
        int strikes = option.IsValidSameTarget ? option.TargetNum : Math.Min(targets.Length, option.TargetNum);
        attacker.Stat.ActionCount++;
        // Both the rest after the action and its cool-down are measured from here.
        attacker.State.LastActionTime = context.Now;
        for (int i = 0; i < strikes; i++)
        {
            Strike(attacker, targets[i % targets.Length]);
        }

        // With the flags cleared, the next action searches for targets anew and may launch again.
        attacker.State.ActionStarted = false;
        attacker.State.ProjectileLaunched = false;
    }

    private void Strike(in Attacker attacker, in Target target)
    {
        EntityCommandBuffer commands = context.World.EndSimulation;
        // The target's unit data is the copy made when it was found, but its transform is read
        // now, as it may have moved during the wind-up.
        var units = new EcsUnitReferenceEnv
        {
            self = attacker.Entity,
            selfUnit = attacker.Unit,
            selfT = context.Transforms[attacker.Entity],
            target = target.Entity,
            targetUnit = target.Unit,
            targetT = context.Transforms[target.Entity],
        };
        context.Evaluator.CalcEcs(commands, ETriggerType.Action, units);

        ref Ability ability = ref attacker.Ability;
        // At level 0 the general Action effects above still apply, but the ability's own defines
        // and the AfterAction effects do not.
        if (ability.level == 0)
        {
            return;
        }

        var thisData = new ThisData { ThisAbilityId = ability.id, ActivationCount = ability.activationCount };
        int activation = context.Evaluator.CalcDefinesEcs(
            commands, attacker.Spec.Defines, thisData, ETriggerType.UnitAction, units, sourceAbilityId: ability.id);
        // Counted per strike, after the defines have seen the old count. Per-step triggers alone
        // do not raise it.
        if (AnyEventDefineFired(attacker.Spec.Defines, activation))
        {
            ability.activationCount++;
        }

        context.Evaluator.CalcEcs(commands, ETriggerType.AfterAction, units);
    }
}
