/*
 * Follows damage areas from the hit to its consequences: loss of shield and health, triggered
 * effects, rewards, death, revival and removal. A typical test changes the shared BlowSpec or the
 * traits, spawns units, adds an area and steps the arena before reading the stats. Effects that
 * raise AdditionalPower serve as counters, since their sum shows in AdditionalPowerAcc. Times are
 * compared with a tolerance of a few steps, because things happen on step boundaries.
 */
namespace Razedazid.Game.Tests.Battle;

public class HitTests : ArenaTest
{
    /// <summary>
    /// Counts losses of health: AdditionalPowerAcc goes up by one when health is taken and stays at
    /// zero when the shield or invincibility stops the hit.
    /// </summary>
    private const string MarkHealthLoss = "HealthLoss: Self.AdditionalPower += 1";

    /// <summary>
    /// Units start at 100 health. A shield of 30.5 against 50 gives up 30 and keeps 0.5, and health
    /// loses 19, the whole part of 19.5. A receive rate of 0.5 turns 20 into 30, and the multiplier
    /// turns it into 40. The shield gained on Hit comes too late for the same hit: 20 - 5 takes 15
    /// health and the new 8 remain.
    /// </summary>
    [Theory]
    [InlineData("Always: Self.AdditionalPower += 0", 30, 50, 0, 80)]
    [InlineData("Always: Self.AdditionalPower += 0", 30.5f, 50, 0.5f, 81)]
    [InlineData("Always: Self.AdditionalPower += 0", 30, 20, 10, 100)]
    [InlineData("Always: Self.Invincible += 1", 30, 500, 30, 100)]
    [InlineData("Always: Self.AdditionalDamageReceiveRate += 0.5", 0, 20, 0, 70)]
    [InlineData("Hit: Self.HitDamageMultiplier *= 2", 0, 20, 0, 60)]
    [InlineData("Hit: Self.Shield += 8", 5, 20, 8, 85)]
    public void AHitTakesShieldBeforeHealthInWholePoints(
        string trait, float shield, float damage, float shieldLeft, int healthLeft)
    {
        GiveTrait(trait, MarkHealthLoss);
        Entity enemy = Spawn(ETeam.Enemy, Bystander);
        StatOf(enemy).Shield = shield;
        AddArea(enemy, damage);
        Step();

        Assert.Equal((shieldLeft, healthLeft), (StatOf(enemy).Shield, StatOf(enemy).Health));
        Assert.Equal(healthLeft < 100 ? 1 : 0, StatOf(enemy).AdditionalPowerAcc);
        // The hit effect is expected in every case, even where no health is lost.
        Assert.Equal(enemy, Entities.Singleton<VfxHit>().target);
    }

    /// <summary>
    /// Both areas land in one step, 130 damage against 100 health, so the second meets a unit
    /// already at zero and must not push it below.
    /// </summary>
    [Fact]
    public void ASecondHitInTheStepThatFellsAUnitLeavesItsHealthAtZero()
    {
        Entity enemy = Spawn(ETeam.Enemy, Bystander);
        AddArea(enemy, damage: 100);
        AddArea(enemy, damage: 30);
        Step();

        Assert.Equal(0, StatOf(enemy).Health);
    }

    /// <summary>
    /// The circle of radius 2 catches the unit at 2.4 but not the one at 4.4, which takes the 8 by
    /// 1 rectangle. The fourth unit belongs to the player and is spared throughout. Splash
    /// selection and the Target side do no damage through an area.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.Enemy, ETargetSelection.Single, EAreaType.Circle, new[] { 90, 100, 100, 100 })]
    [InlineData(ETargetType.Enemy, ETargetSelection.Area, EAreaType.Circle, new[] { 90, 90, 100, 100 })]
    [InlineData(ETargetType.Enemy, ETargetSelection.Area, EAreaType.Rectangle, new[] { 90, 90, 90, 100 })]
    [InlineData(ETargetType.Enemy, ETargetSelection.Splash, EAreaType.Circle, new[] { 100, 100, 100, 100 })]
    [InlineData(ETargetType.Target, ETargetSelection.Area, EAreaType.Circle, new[] { 100, 100, 100, 100 })]
    public void AnAreaHitsTheEnemiesInItsShape(ETargetType side, ETargetSelection selection, EAreaType shape, int[] health)
    {
        (BlowSpec.TargetType, BlowSpec.TargetSelection) = (side, selection);
        BlowSpec.TargetSelectionOption = new TargetSelectionOption { Type = shape, Radius = 2, RectSize = new Vector2(8, 1) };
        Entity[] units = Spawn(
            Request(ETeam.Enemy, Bystander),
            Request(ETeam.Enemy, Bystander, x: 2.4f),
            Request(ETeam.Enemy, Bystander, x: 4.4f),
            Request(ETeam.Player, Bystander));
        AddArea(units[0], damage: 10);
        Step();

        Assert.Equal(health, HealthOf(units));
    }

    [Fact]
    public void AnAreaRunsTheEffectsOfWhomItHitsAndSparesTheProbes()
    {
        BlowSpec.TargetSelection = ETargetSelection.Area;
        BlowSpec.TargetSelectionOption.Radius = 2;
        GiveTrait("Hit: Self.AdditionalPower += 1", "Dead: Self.AdditionalPower += 10");
        Entity[] units = Spawn(
            Request(ETeam.Enemy, Bystander),
            Request(ETeam.Enemy, Bystander, x: 1),
            Request(ETeam.Enemy, Bystander) with { isDummy = true, position = new Vector3(0, -999, 0) });
        // One health point makes the blow fatal for this unit, so it runs both effects, 1 + 10 =
        // 11. The first unit survives with 1, and the probe gets neither effects nor damage.
        StatOf(units[1]).Health = 1;
        AddArea(units[0], damage: 10);
        Step();

        Assert.Equal([1, 11, 0], units.Select(unit => StatOf(unit).AdditionalPowerAcc));
        Assert.Equal(100, StatOf(units[2]).Health);
    }

    [Fact]
    public void AnAreaSpreadsItsTicksOverItsLifeAndLingersBeforeItGoes()
    {
        Entity enemy = Spawn(ETeam.Enemy, Bystander);
        Entity area = AddArea(enemy, damage: 10, lifeTime: 1, ticks: 3);
        // Ticks fall at 0, 0.5 and 1 second, while the samples are taken at 0.4, 0.8, 1.2 and 1.6.
        // The repeated 70 shows that no fourth tick follows.
        foreach (int health in (int[])[90, 80, 70, 70])
        {
            RunSeconds(0.4f);
            Assert.Equal(health, StatOf(enemy).Health);
        }

        // Measured from the end of the loop, so the area outlives its last tick by well over a
        // second.
        Assert.Equal(1, RunUntil(() => !Entities.Exists(area)), 3 * StepSeconds);
    }

    [Fact]
    public void AKillPaysOnceAndTheCorpseGoesWithItsShadowAfterTheDeathClip()
    {
        Entities.Singleton<GameStateECS>().showShadow = true;
        (Global.unlockUnitId, Global.AdditionalKillRewardEtherElementRateAcc) = (Bystander, 0.5f);
        Entity enemy = Spawn(
            Request(ETeam.Enemy, Bystander) with { unitState = EUnitState.RelicEnhancement | EUnitState.KeyEnhancement })[0];
        // Two fatal areas strike the same unit, yet the rewards and the kill count below must be
        // those of one death.
        AddArea(enemy, damage: 100);
        AddArea(enemy, damage: 100);
        Step(2);
        Assert.Equal(UnitClip.Death, Entities.Get<ClipAnimator>(enemy).Clip);
        Assert.True(Entities.Has<VfxDie>(enemy) && Entities.HasSingleton<UnitShadow>());

        // The corpse stays for half a second while the death clip plays. Its shadow is allowed one
        // further step to go.
        Assert.Equal(0.5f, RunUntil(() => !Entities.Exists(enemy)), 2 * StepSeconds);
        Step();
        Assert.False(Entities.HasSingleton<UnitShadow>());
        Assert.Equal((15, 10, 5), (Global.EtherElementReward, Global.RelicFragmentReward, Global.KeyReward));
        Assert.Equal((1, 1), (Global.KillCountReward, Global.EnemyDeadUnitCount));
    }

    [Fact]
    public void AUnitWithRevivalComesBackOnceAtItsLevel()
    {
        Entity enemy = Spawn(Request(ETeam.Enemy, Bystander) with { unitLevel = 4 })[0];
        StatOf(enemy).Revival = true;
        AddArea(enemy, damage: 1000);
        RunSeconds(1);

        Entity revived = Assert.Single(Units);
        // Revival creates a new entity instead of healing the old one, so references to the fallen
        // unit do not carry over. The new unit has its level and health but no longer the Revival
        // flag, which limits it to one return.
        Assert.NotEqual(enemy, revived);
        Assert.Equal((4, 130, false), (StatOf(revived).Level, StatOf(revived).Health, StatOf(revived).Revival));
    }

    [Fact]
    public void AFallenTowerStandsTwoSecondsMore()
    {
        Step();
        Entity tower = AddTower(ETeam.Enemy, x: 0);
        AddArea(tower, damage: 100);

        Assert.Equal(2.1f, RunUntil(() => !Entities.Exists(tower)), 2 * StepSeconds);
    }
}
