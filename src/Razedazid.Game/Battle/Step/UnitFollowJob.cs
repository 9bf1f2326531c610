/*
 * Run passes each able unit in the Follow state to Follow, which has three outcomes: idle if the
 * target is gone, attack if an action reaches, or a walk towards the target's edge. On the change
 * to attack it stops the unit and picks the action with ChooseAction. UnitAttackJob runs later in
 * the same step, so the attack can begin at once.
 */
namespace Razedazid.Game.Battle;

/// <summary>Walks each following unit to its target, and turns it to attacking once one of its actions reaches.</summary>
internal sealed class UnitFollowJob(CombatContext context)
{
    private readonly ComponentLookup<AgentLocomotion> locomotions = context.Entities.Components<AgentLocomotion>();
    private readonly ComponentLookup<AgentShape> shapes = context.Entities.Components<AgentShape>();

    public void Run()
    {
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            ref UnitBrain brain = ref context.Brains[entity];
            if (brain.State == UnitBrainState.Follow
                && !context.Units[entity].isDummy
                && context.Env.Stats[entity].Incapacitated <= 0)
            {
                Follow(entity, ref brain);
            }
        }
    }

    private void Follow(Entity entity, ref UnitBrain brain)
    {
        Entity target = context.Follows[entity].Target;
        // The followed entity may have been removed since it was chosen, and its position and unit
        // data are both needed below.
        if (!context.Transforms.Has(target) || !context.Units.Has(target))
        {
            brain.State = UnitBrainState.Idle;
            context.Animators[entity].Run(UnitClip.Idle);
            if (context.Transforms.Has(target))
            {
                context.Bodies[entity].Stop();
            }

            return;
        }

        ref readonly UnitStat stat = ref context.Env.Stats[entity];
        ref readonly UnitSpec spec = ref context.SpecOf(context.Units[entity].UnitId);
        ref readonly UnitSpec targetSpec = ref context.SpecOf(context.Units[target].UnitId);
        Vector3 goal = context.Transforms[target].Position;
        Vector3 offset = goal - context.Transforms[entity].Position;
        context.Animators[entity].Run(UnitClip.Walk, stat.HalfMovementSpeed);

        if (AnyActionReaches(entity, spec, targetSpec, offset.LengthSquared(), stat.AdditionalActionRangeRate))
        {
            brain.State = UnitBrainState.Attack;
            locomotions[entity].Speed = 0;
            // Must be set before UnitAttackJob sees the unit, as that looks up the action state by
            // this index.
            brain.CurrentActionIndex = ChooseAction(entity, ref brain);
            return;
        }

        // Set at every walking step, because the change to attack leaves the speed at zero. A
        // speed of 2 with a rate of 0.5 gives 3.
        locomotions[entity].Speed = spec.MovementSpeed * (1 + stat.AdditionalMovementSpeedRate);
        ref AgentBody body = ref context.Bodies[entity];
        body.IsStopped = false;
        // Stops at the target's edge, not its centre: with a target 10 away, an agent radius of
        // 0.5 and a target diameter of 2, the goal lies 8.5 away. If both stand on the same spot
        // the direction is zero and the goal is the target's position.
        body.Destination = goal - (offset.NormalizedOrZero() * (shapes[entity].Radius + (0.5f * targetSpec.CollisionDiameter)));
    }

    /// <summary>
    /// Ranges run from edge to edge, so both radii are added. Diameters 1 and 2, range 3 and rate
    /// 0.5 give 1.5 + 4.5 = 6, compared as 36 with the squared distance to spare a square root.
    /// Cool-downs are not considered.
    /// </summary>
    private bool AnyActionReaches(Entity entity, in UnitSpec spec, in UnitSpec targetSpec, float squaredDistance, float rangeRate)
    {
        ReadOnlySpan<Ability> abilities = context.Env.Abilities[entity].Span;
        float touching = (0.5f * spec.CollisionDiameter) + (0.5f * targetSpec.CollisionDiameter);
        foreach (ref readonly UnitActionState state in context.ActionStates[entity])
        {
            // A state may point past the unit's abilities; such a state has no action to test.
            if (state.abilityIndex >= abilities.Length)
            {
                continue;
            }

            ref readonly ActionSpec action = ref context.SpecOf(abilities[state.abilityIndex].id).Action;
            float reach = touching + (action.Range * (1 + rangeRate));
            if (squaredDistance <= reach * reach && RazedazidUtil.Check(action.TargetPlace, targetSpec.Placement))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One of the actions that are off cool-down. With none ready the unit uses its first all the same.</summary>
    private int ChooseAction(Entity entity, ref UnitBrain brain)
    {
        ReadOnlySpan<Ability> abilities = context.Env.Abilities[entity].Span;
        ReadOnlySpan<UnitActionState> states = context.ActionStates[entity].Span;
        FixedList15<int> ready = default;
        for (int i = 0; i < states.Length; i++)
        {
            // Abilities below level 1 are not available for choice.
            if (states[i].abilityIndex >= abilities.Length || abilities[states[i].abilityIndex].level < 1)
            {
                continue;
            }

            ref readonly AbilitySpec ability = ref context.SpecOf(abilities[states[i].abilityIndex].id);
            if (ability.TriggerType != ETriggerType.UnitAction)
            {
                continue;
            }

            if (states[i].LastActionTime + ability.Action.Cooltime < context.Now)
            {
                // Holds indices into the action states, not into the abilities, since that is what
                // CurrentActionIndex means.
                ready.Add(i);
            }
            else
            {
                // Marked as soon as one action is cooling down, even if another is ready.
                brain.AttackState = UnitAttackState.Cooltime;
            }
        }

        // A random number is drawn only when there is a real choice, so a lone ready action leaves
        // the generator untouched.
        return ready.Length switch
        {
            0 => 0,
            1 => ready[0],
            _ => ready[context.Env.Random.NextInt(ready.Length)],
        };
    }
}
