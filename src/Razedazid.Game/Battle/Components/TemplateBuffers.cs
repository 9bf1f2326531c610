namespace Razedazid.Game.Battle;

/// <summary>Singleton buffer: the player's unit templates, indexed by <see cref="EUnitId"/>.</summary>
public readonly record struct UnitEcsPrefabBe(Entity prefab);

/// <summary>Singleton buffer: the enemy's unit templates, indexed by <see cref="EUnitId"/>.</summary>
public readonly record struct UnitEcsEnemyPrefabBe(Entity prefab);

/// <summary>Singleton buffer, indexed by <see cref="ETeam"/>.</summary>
public readonly record struct TowerEcsPrefabBe(Entity prefab);

/// <summary>Singleton buffer, indexed by <see cref="EObject"/>.</summary>
public readonly record struct ObjectEcsPrefabBe(Entity prefab);

/// <summary>Singleton buffer, indexed by <see cref="EProjectileId"/>.</summary>
public readonly record struct ProjectileEcsPrefabBe(Entity prefab);
