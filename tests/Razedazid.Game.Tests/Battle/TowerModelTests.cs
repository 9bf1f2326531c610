/*
 * Checks at the edges of each range which of four tower models a share of health selects,
 * including shares below 0, infinite or not a number.
 */
namespace Razedazid.Game.Tests.Battle;

public class TowerModelTests
{
    /// <summary>
    /// Each template is a separate object, so Assert.Same can tell which was chosen.
    /// </summary>
    private static readonly DestroyableTowerPrefabs Models =
        new([.. Enumerable.Range(0, 4).Select(state => new Template(() => new SceneObject($"tower-{state}")))]);

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.66f, 1)]
    [InlineData(0.34f, 1)]
    [InlineData(0.33f, 2)]
    [InlineData(0.02f, 2)]
    [InlineData(0.01f, 3)]
    [InlineData(0f, 3)]
    [InlineData(-0.5f, 3)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.NaN, 3)]
    public void A_tower_shows_the_model_of_the_share_of_health_it_has_left(float share, int model) =>
        Assert.Same(Models.prefabs[model], Models.GetTowerPrefab(share));
}
