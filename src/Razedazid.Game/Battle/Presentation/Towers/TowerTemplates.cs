/*
 * Registers a scene template for every tower in every damage state, under the tower's address
 * followed by the state's index. A template builds a TowerModel with the matching picture, and
 * Pictures lists those same drawings so that they can be read ahead.
 */
namespace Razedazid.Game.Battle;

/// <summary>The three towers in their four states.</summary>
public static class TowerTemplates
{
    /// <summary>
    /// The order counts, as the index becomes the damage number: Towers/Enemy/Ice/2 shows
    /// towers/spire-broken.
    /// </summary>
    private static readonly string[] States = ["whole", "cracked", "broken", "ruined"];

    private static readonly (string Address, string Art)[] Towers =
    [
        ($"Towers/Player/{ETowerSkin.None}", "keep"),
        ($"Towers/Enemy/{EUnitRace.Fire}", "forge"),
        ($"Towers/Enemy/{EUnitRace.Ice}", "spire"),
    ];

    public static IEnumerable<Picture> Pictures =>
        Towers.SelectMany(tower => States.Select(state => Picture.At($"towers/{tower.Art}-{state}")));

    public static void Register()
    {
        foreach (var (address, art) in Towers)
        {
            foreach (var (damage, state) in States.Index())
            {
                Addresses.RegisterTemplate($"{address}/{damage}", () => Model($"{art}-{state}", damage));
            }
        }
    }

    /// <summary>A damaged model arrives in a cloud of dust, which covers the swap.</summary>
    private static SceneObject Model(string name, int damage)
    {
        var model = new SceneObject(name).With(new TowerModel { Picture = Picture.At($"towers/{name}") });
        return damage > 0 ? model.With(EffectTemplates.Crumble()) : model;
    }
}
