/*
 * Run visits the live units whose brain is in the Attack state and calls Attack for those able to
 * act. Attack first renews the targets, then either rests or lets AdvanceAction compare the combat
 * clock with the moments of the current action. Progress between steps is kept in UnitActionState
 * and the brain's AttackState, not in the job. UnitFollowJob puts a unit into the Attack state and
 * sets CurrentActionIndex, and losing the last target sends it back to Idle.
 */
namespace Razedazid.Game.Battle;

/// <summary>
/// Plays out each attacking unit's action against the combat clock: wind-up, clip, projectile, effects, rest. The
/// damage itself comes later, from the areas that the effects create.
/// </summary>
internal sealed partial class UnitAttackJob(CombatContext context)
{
    /// <summary>At action speed 1. The projectile leaves this long before the action takes effect.</summary>
    private const float FlightTime = 0.15f;
    /// <summary>
    /// Just below 1, so that a clip whose time stops a little short of its end still counts as
    /// played out.
    /// </summary>
    private const float ClipFinished = 0.995f;

    private readonly TargetSearch search = new(context);

    /// <summary>
    /// Swaps the last unsettled place with a random one up to and including itself. A list of n
    /// takes n - 1 draws from the caller's generator; an empty or single list takes none.
    /// </summary>
    public static void Shuffle<T>(Span<T> list, ref XorshiftRandom random)
    {
        for (int count = list.Length; count > 1; count--)
        {
            int other = random.NextInt(count);
            (list[count - 1], list[other]) = (list[other], list[count - 1]);
        }
    }

    public void Run()
    {
        foreach (Entity entity in context.LiveUnits.Entities)
        {
            if (context.Brains[entity].State == UnitBrainState.Attack && CanAct(entity))
            {
                Attack(new Attacker(context, entity));
            }
        }
    }

    /// <summary>
    /// Units without an id are towers and do not act. An incapacitated unit is merely passed over:
    /// its action's start time stays as it was, so the wind-up goes on running meanwhile.
    /// </summary>
    private bool CanAct(Entity entity)
    {
        ref readonly Unit unit = ref context.Units[entity];
        return !unit.isDummy && unit.UnitId != EUnitId.None && context.Env.Stats[entity].Incapacitated <= 0;
    }

    private void Attack(in Attacker attacker)
    {
        ref UnitActionState state = ref attacker.State;
        // Read before StandReady or a restart of the attack clip can change the animator.
        state.LastAnimTime = attacker.Animator.NormalizedTime;
        // A unit that has started no action since its creation has nothing to rest from. Otherwise
        // a PostDelay of 1 at action speed 2 means half a second of rest after the last action.
        bool hasActed = state.NewActionTime > attacker.Unit.CreationTime;
        bool resting = hasActed && context.Now < state.LastActionTime + (attacker.Spec.Action.PostDelay / attacker.ActionSpeed);

        // Tested before the rest, so a unit with nobody left to fight goes idle at once instead of
        // waiting the rest out.
        if (!UpdateTargets(attacker, resting))
        {
            StandReady(attacker);
            state.ActionStarted = false;
            attacker.Brain.State = UnitBrainState.Idle;
            attacker.Brain.AttackState = UnitAttackState.NoTarget;
            return;
        }

        if (hasActed && state.LastAnimTime >= ClipFinished)
        {
            StandReady(attacker);
        }

        if (resting)
        {
            attacker.Brain.AttackState = UnitAttackState.PostDelay;
            return;
        }

        if (!state.ActionStarted)
        {
            state.ActionStarted = true;
            // The zero point from which TimeOf measures each moment of this action.
            state.NewActionTime = context.Now;
        }

        AdvanceAction(attacker);
    }

    /// <returns>Whether the unit has any target left.</returns>
    private bool UpdateTargets(in Attacker attacker, bool resting)
    {
        // Before an action a full search picks the targets, and during a rest a mere count will
        // do. Once the action has started, a single-target action keeps its list, so its aim does
        // not jump to another enemy halfway.
        EntityBuffer<Target> targets = attacker.Targets;
        int wanted = attacker.Event.TargetSelectionOption.TargetNum;
        if (!attacker.State.ActionStarted)
        {
            if (!resting)
            {
                search.FindTargets(ReachOf(attacker), attacker.Spec.Action, targets);
            }
            else if (!search.AnyTarget(ReachOf(attacker)))
            {
                targets.Clear();
            }
            else
            {
                // The old list can stay, since a full search replaces it when the rest is over.
                return true;
            }
        }
        else if (wanted >= 2)
        {
            // Only the first target is held for the whole action; its companions are chosen again
            // each step.
            search.FindOtherTargets(ReachOf(attacker), wanted, targets);
        }

        // Kept targets may have gone since they were found. Walking backwards means a removal does
        // not shift entries still to be checked.
        for (int i = targets.Length - 1; i >= 0; i--)
        {
            if (!context.Env.Buffs.Has(targets[i].Entity))
            {
                targets.RemoveAt(i);
            }
        }

        return !targets.IsEmpty;
    }

    private TargetSearch.Reach ReachOf(in Attacker attacker)
    {
        ref readonly UnitSpec spec = ref context.SpecOf(attacker.Unit.UnitId);
        // CurrentActionIndex must be valid both here and in the unit's action states. A range of 4
        // with an additional rate of 0.25 reaches 5.
        float range = context.SpecOf(spec.Abilities[attacker.Brain.CurrentActionIndex].Id).Action.Range;
        return new TargetSearch.Reach(
            context.Snapshot.OpponentsOf(attacker.Unit.Team, attacker.Spec.Action.TargetPlace),
            context.Transforms[attacker.Entity].Position,
            0.5f * spec.CollisionDiameter,
            range * (1 + attacker.Stat.AdditionalActionRangeRate));
    }

    private void AdvanceAction(in Attacker attacker)
    {
        ref readonly ActionSpec action = ref attacker.Spec.Action;
        ref UnitAttackState phase = ref attacker.Brain.AttackState;
        bool hasProjectile = attacker.Event.Projectile.ProjectileId != EProjectileId.None;

        // The clip starts late enough for its blow to land when the action occurs, or when the projectile leaves.
        float clipDelay = action.PreDelay - action.Anim.OccurTime - (hasProjectile ? FlightTime : 0);
        // With a PreDelay of 0.5, an OccurTime of 0.2 and a projectile, the clip waits 0.15. A
        // negative delay counts as zero. Equality also waits, so the step that starts an action
        // always passes through AnimDelay, which the clip start below depends on.
        if (attacker.TimeOf(clipDelay > 0 ? clipDelay : 0) >= context.Now)
        {
            phase = UnitAttackState.AnimDelay;
            StandReady(attacker);
            return;
        }

        // AnimDelay can only be left over from an earlier step here, and the phases below replace
        // it, so the clip is restarted once per action. One long step may pass several of these
        // gates.
        if (phase == UnitAttackState.AnimDelay)
        {
            attacker.Animator.Run(UnitClip.Attack, attacker.ActionSpeed, restart: true);
        }

        if (attacker.TimeOf(action.PreDelay - FlightTime) > context.Now)
        {
            phase = UnitAttackState.ProjectileDelay;
            return;
        }

        // This point is reached again at each step until PreDelay is over; the flag limits the
        // launch to once.
        if (hasProjectile && !attacker.State.ProjectileLaunched)
        {
            attacker.State.ProjectileLaunched = true;
            LaunchProjectiles(attacker);
        }

        if (attacker.TimeOf(action.PreDelay) > context.Now)
        {
            phase = UnitAttackState.PreDelay;
            return;
        }

        Occur(attacker);
    }

    private void StandReady(in Attacker attacker) => attacker.Animator.Run(UnitClip.Idle, context.GameState.gameSpeed, blend: 1);

    /// <summary>One attacking unit and the action it is performing.</summary>
    private readonly ref struct Attacker
    {
        public readonly Entity Entity;
        public readonly ref readonly Unit Unit;
        public readonly ref UnitBrain Brain;
        public readonly ref UnitStat Stat;
        public readonly ref ClipAnimator Animator;
        public readonly ref UnitActionState State;
        public readonly ref Ability Ability;
        public readonly ref readonly AbilitySpec Spec;
        public readonly ref readonly ActionEventSpec Event;
        public readonly EntityBuffer<Target> Targets;
        public readonly float ActionSpeed;

        /// <summary>
        /// The order matters: the brain selects the state, the state the ability, the ability its
        /// spec, and the spec's first effect the event. Most fields are references, so writes
        /// through them land in the components themselves.
        /// </summary>
        public Attacker(CombatContext context, Entity entity)
        {
            Entity = entity;
            Unit = ref context.Units[entity];
            Brain = ref context.Brains[entity];
            Stat = ref context.Env.Stats[entity];
            Animator = ref context.Animators[entity];
            State = ref context.ActionStates[entity][Brain.CurrentActionIndex];
            Ability = ref context.Env.Abilities[entity][State.abilityIndex];
            Spec = ref context.SpecOf(Ability.id);
            Event = ref context.SpecOf(Spec.Defines.GetDefine(0).GetEffect(0).ActionEvent.ActionEventId);
            Targets = context.Targets[entity];
            ActionSpeed = Stat.ActionSpeed;
        }

        /// <summary>The combat time at which the current action reaches a moment that is given for action speed 1.</summary>
        public double TimeOf(float seconds) => State.NewActionTime + (seconds / ActionSpeed);
    }
}
