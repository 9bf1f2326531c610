namespace Razedazid.Game.Rules;

/// <summary>The four models of one tower, from intact to destroyed.</summary>
public sealed record DestroyableTowerPrefabs(IReadOnlyList<Template> prefabs)
{
    private const int States = 4;

    /// <summary>The templates at "<paramref name="address"/>/0" to "/3".</summary>
    public static DestroyableTowerPrefabs At(string address) =>
        new([.. Enumerable.Range(0, States).Select(state => Template.At($"{address}/{state}"))]);

    public Template GetTowerPrefab(float hpRatio) => prefabs[hpRatio switch
    {
        > 0.66f => 0,
        > 0.33f => 1,
        > 0.01f => 2,
        _ => 3,
    }];
}
