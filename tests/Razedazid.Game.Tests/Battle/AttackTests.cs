/*
 * Checks how a unit picks a target, times its blow, shoots, spreads hits over several targets and
 * gives up. Each test shapes the action, blow or trait first, because the first spawn builds the
 * world with them. It then places units on the x axis and advances whole steps, reading brain
 * state, action count and health. Nothing moves the units, so distances stay as placed.
 */
namespace Razedazid.Game.Tests.Battle;

public class AttackTests : ArenaTest
{
    /// <summary>
    /// Times are measured in whole steps, so an event may be seen one step off; the extra half step
    /// absorbs rounding.
    /// </summary>
    private const float Slack = 1.5f * StepSeconds;

    [Fact]
    public void AUnitWalksAtTheNearestEnemyItCanHitAndTheEarlierOfEquals()
    {
        // More enemies than one block of the search holds, with the two nearest in different blocks and lanes.
        float[] places = [30, 30, 30, 30, 30, 10, 30, 30, 30, -10, 30, 30];
        // Entries 5 and 9 are equally near at 10 and -10, so the earlier one, at index 5, must
        // win.
        Entity[] enemies = Spawn([.. places.Select(x => Request(ETeam.Enemy, Bystander, x))]);
        // Both stand nearer than 10 but must be ignored: one is in the air, the other is a dummy.
        Spawn(Request(ETeam.Enemy, Flyer, x: 5), Request(ETeam.Enemy, Bystander, x: 6) with { isDummy = true });
        Entity fighter = Spawn(ETeam.Player, Fighter);

        Assert.Equal((UnitBrainState.Follow, enemies[5]), (BrainOf(fighter).State, Entities.Get<UnitFollow>(fighter).Target));
        // The destination is 1 short of the enemy at 10, where the two bodies touch.
        Assert.Equal(new Vector3(9, 0, 0), Entities.Get<AgentBody>(fighter).Destination);
        Assert.Equal(2, Entities.Get<AgentLocomotion>(fighter).Speed);
        // The time serves only for turning towards +x.
        RunSeconds(3);
        Assert.Equal(1, Entities.Get<LocalTransform>(fighter).Forward.X, 0.01f);
    }

    [Theory]
    [InlineData(EProjectileId.None, 0, 0.6f, 1f, 1.5f)]
    [InlineData(EProjectileId.Arrow, 0, 0.45f, 1f, 1.5f)]
    [InlineData(EProjectileId.None, 1, 0.3f, 0.5f, 0.75f)]
    public void TheClipStartsSoThatItsBlowLandsWhenTheActionOccurs(
        EProjectileId projectile, float haste, float clipAt, float blowAt, float period)
    {
        // An arrow starts the clip 0.15 seconds earlier, at 0.45 instead of 0.6, to leave time for
        // its flight, while the blow still lands at 1.
        BlowSpec.Projectile.ProjectileId = projectile;
        // A haste of 1 doubles the speed and halves every time: the blow comes at 0.5, the clip at
        // 0.5 - 0.2 = 0.3, and the period is 0.75.
        GiveTrait($"Always: Self.AdditionalActionSpeedRate += {haste}");
        Entity enemy = Spawn(ETeam.Enemy, Bystander, x: 2);
        Entity fighter = Spawn(ETeam.Player, Fighter);

        float untilClip = RunUntil(() => Entities.Get<ClipAnimator>(fighter).Clip == UnitClip.Attack);
        Assert.Equal(clipAt, untilClip, Slack);
        Assert.Equal(blowAt, untilClip + RunUntil(() => StatOf(fighter).ActionCount == 1), Slack);
        // This span lies between two observed events, each of which may be off, hence the double
        // slack.
        Assert.Equal(period, RunUntil(() => StatOf(fighter).ActionCount == 2), 2 * Slack);
        // The count rises before the damage is applied, so the second blow needs one more step to
        // show as 80.
        Step();
        Assert.Equal(80, StatOf(enemy).Health);
    }

    [Fact]
    public void AProjectileArcsToItsTargetAsTheActionOccursAndThenGoes()
    {
        BlowSpec.Projectile = new Projectile { ProjectileId = EProjectileId.Arrow, MaxHeight = 2 };
        Spawn(ETeam.Enemy, Bystander, x: 2);
        Entity fighter = Spawn(ETeam.Player, Fighter);
        // The arrow leaves 0.15 seconds before the action occurs at 1 second, so that it arrives
        // on time.
        Assert.Equal(0.85f, RunUntil(Entities.HasSingleton<ProjectileComponent>), Slack);
        Entity arrow = Entities.Query().With<ProjectileComponent>().Entities[0];

        Step(2);
        // Near the middle of the flight the arrow is at its MaxHeight of 2.
        Assert.Equal(2, Entities.Get<LocalTransform>(arrow).Position.Y, 0.05f);
        Step(3);
        Assert.Equal(new Vector3(3, 1, 1), Entities.Get<LocalTransform>(arrow).Position);
        Assert.Equal(1, StatOf(fighter).ActionCount);
        Step(4);
        Assert.False(Entities.Exists(arrow));
    }

    // The enemies stand in this order of distance: the tower, a shielded unit, two plain ones, and one out of reach.
    [Theory]
    [InlineData(new[] { ETargetSearch.Nearest }, 1, false, new[] { 100, 91, 100, 100, 100 })]
    [InlineData(new[] { ETargetSearch.Farthest }, 1, false, new[] { 100, 100, 100, 90, 100 })]
    [InlineData(new[] { ETargetSearch.NoShield, ETargetSearch.Nearest }, 1, false, new[] { 100, 100, 90, 100, 100 })]
    [InlineData(new[] { ETargetSearch.Nearest }, 9, false, new[] { 90, 91, 90, 90, 100 })]
    [InlineData(new[] { ETargetSearch.Nearest }, 5, true, new[] { 90, 81, 90, 90, 100 })]
    public void AnActionStrikesTheBestTargetsInReachAndATowerLast(ETargetSearch[] search, int targets, bool repeats, int[] health)
    {
        // Reach ends at 3, so the enemy at 3.1 is untouched in every case. The tower is the
        // nearest, yet is struck only when targets outnumber the units.
        Action.TargetSearch = [.. search];
        // With five hits and repeats allowed, the four targets in reach get one each and the fifth
        // returns to the best one: 100 - 9 - 10 = 81.
        BlowSpec.TargetSelectionOption = new TargetSelectionOption { TargetNum = targets, IsValidSameTarget = repeats };
        Entity[] enemies =
            [AddTower(ETeam.Enemy, x: 1), .. ((float[])[1.5f, 2, 2.5f, 3.1f]).Select(x => Spawn(ETeam.Enemy, Bystander, x))];
        // The shield takes 1 of the first 10 damage, which leaves 91.
        StatOf(enemies[1]).Shield = 1;
        Spawn(ETeam.Player, Fighter);
        // Long enough for the blow at 1 second and too short for the next at 2.5.
        RunSeconds(1.3f);

        Assert.Equal(health, HealthOf(enemies));
    }

    [Fact]
    public void AnActionPassesToTheNextTargetWhenTheFirstIsGoneAndEndsWhenAllAre()
    {
        Entity[] enemies = Spawn(Request(ETeam.Enemy, Bystander, x: 1), Request(ETeam.Enemy, Bystander, x: 2));
        Entity fighter = Spawn(ETeam.Player, Fighter);
        // The nearer enemy was the target and vanishes during the PreDelay. The blow still lands
        // on time, so the action was handed on and not restarted.
        Entities.Destroy(enemies[0]);
        RunSeconds(1.2f);
        Assert.Equal((90, UnitAttackState.PostDelay), (StatOf(enemies[1]).Health, BrainOf(fighter).AttackState));

        Entities.Destroy(enemies[1]);
        Step();
        Assert.Equal((UnitBrainState.Idle, UnitAttackState.NoTarget), (BrainOf(fighter).State, BrainOf(fighter).AttackState));
    }

    [Fact]
    public void AnIncapacitatedUnitNeitherWalksNorStrikes()
    {
        // Every unit has this trait, but only the fighter has something to lose by it.
        GiveTrait("Always: if Global.ElapsedCombatTime < 3; Self.Incapacitated += 1");
        Entity enemy = Spawn(ETeam.Enemy, Bystander, x: 2);
        Entity fighter = Spawn(ETeam.Player, Fighter);
        RunSeconds(2.5f);
        Assert.Equal(100, StatOf(enemy).Health);
        Assert.True(Entities.Get<AgentBody>(fighter).IsStopped && !Entities.Get<ClipAnimator>(fighter).IsPlaying);

        // The fighter is free at about 3 seconds and strikes at about 4. The run ends near 4.5,
        // before a second blow could fall.
        RunSeconds(2);
        Assert.Equal(90, StatOf(enemy).Health);
    }
}
