/*
 * Pins down the timing of a damage area, meaning when its next tick is due and how long it lives,
 * and what a reset of the unit counts leaves standing. The tests work on plain values without a
 * running battle, so the clock is just the number passed in.
 */
namespace Razedazid.Game.Tests.Battle;

public class DamageAreaTickTests
{
    /// <summary>
    /// With a life of 1 and three ticks the interval is 1 / (3 - 1) = 0.5, so ticks fall due at 10,
    /// 10.5 and 11. A single tick is due at creation. Once the hit count reaches the maximum, or
    /// with a maximum of zero or less, nothing falls due however late it is.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 10.0, true)]
    [InlineData(3, 0, 11.2, true)]
    [InlineData(3, 1, 10.4, false)]
    [InlineData(3, 1, 10.5, true)]
    [InlineData(3, 2, 11.0, true)]
    [InlineData(3, 3, 99.0, false)]
    [InlineData(1, 0, 9.9, false)]
    [InlineData(1, 0, 10.0, true)]
    [InlineData(1, 1, 99.0, false)]
    [InlineData(0, 0, 99.0, false)]
    [InlineData(-1, 0, 99.0, false)]
    public void The_next_tick_falls_due_on_its_share_of_the_life_and_none_comes_early(
        int maxHitCount, int hitCount, double now, bool due)
    {
        var area = new ActionEventBox { CreationTime = 10, LifeTime = 1, MaxHitCount = maxHitCount, HitCount = hitCount };

        Assert.Equal(due, area.CanDealDamage(now));
    }

    /// <summary>
    /// Three ticks give 1 + 0.5 and five give 1 + 0.25. A single tick has no interval to add, so
    /// the life stays 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 1.5f)]
    [InlineData(5, 1.25f)]
    public void An_area_lasts_one_interval_beyond_its_last_tick(int maxHitCount, float lifeTime) =>
        Assert.Equal(lifeTime, new ActionEventBox { LifeTime = 1, MaxHitCount = maxHitCount }.LifeTimeEffective);

    [Fact]
    public void A_reset_of_the_head_counts_keeps_the_lowest_level_of_the_army()
    {
        var counts = new EcsCountData { lowestUnitLevel = 4, playerLiveUnitCount = 3, enemyDeadUnitCount = 2 };
        counts.playerLiveUnitAttributeCount.Add(5);

        counts.Reset();

        Assert.Equal((4, 0, 0), (counts.lowestUnitLevel, counts.playerLiveUnitCount, counts.enemyDeadUnitCount));
        // The list comes back at full length with zeros, not empty.
        Assert.Equal(new short[(int)EAttributeId.COUNT + 1], counts.playerLiveUnitAttributeCount.ToArray());
    }
}
