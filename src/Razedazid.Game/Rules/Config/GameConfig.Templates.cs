namespace Razedazid.Game.Rules;

// Templates of the scene are found by address from their id. Those of the battle world are made by the bake.
public sealed partial class GameConfig
{
    public Template WalkingTowerPrefab { get; } = Template.At("Towers/Walking");

    public IReadOnlyDictionary<ETowerSkin, DestroyableTowerPrefabs> PlayerTowerPrefabs { get; } =
        ForAll((ETowerSkin skin) => DestroyableTowerPrefabs.At($"Towers/Player/{skin}"));

    public IReadOnlyDictionary<EUnitRace, DestroyableTowerPrefabs> EnemyTowerPrefabs { get; } =
        ForAll((EUnitRace race) => DestroyableTowerPrefabs.At($"Towers/Enemy/{race}"));

    public TemplateTable<ECurrency> VfxCurrencyPrefabs { get; } = new("Vfx/Currency");
    public TemplateTable<ECommonVfxId> VfxCommonPrefabs { get; } = new("Vfx/Common");
    public TemplateTable<EProjectileId> VfxProjectilePrefabs { get; } = new("Vfx/Projectile");
    public TemplateTable<EActionEventId> VfxActionEventPrefabs { get; } = new("Vfx/ActionEvent");
    public TemplateTable<EAbilityId> VfxAbilityPrefabs { get; } = new("Vfx/Ability");
    public TemplateTable<EBuffId> VfxBuffPrefabs { get; } = new("Vfx/Buff");

    public IReadOnlyDictionary<ECurrency, string> VfxCurrencyNumberPrefabKeys { get; } =
        ForAll((ECurrency currency) => $"Vfx/CurrencyNumber/{currency}");

    /// <summary>The floating numbers that <see cref="LoadTextVfxs"/> has found. A currency that is not here shows none.</summary>
    public Dictionary<ECurrency, Template> VfxCurrencyNumberPrefabsCache { get; private set; } = [];

    public IReadOnlyDictionary<ECurrency, Template> VfxCurrencyNumberPrefabs => VfxCurrencyNumberPrefabsCache;

    public async Task LoadTextVfxs()
    {
        VfxCurrencyNumberPrefabsCache = [];
        foreach (var (currency, address) in VfxCurrencyNumberPrefabKeys)
        {
            if (Addresses.Exists<Template>(address))
            {
                VfxCurrencyNumberPrefabsCache[currency] = await Addresses.LoadAsync<Template>(address);
            }
        }
    }
}
