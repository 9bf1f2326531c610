namespace Razedazid.Game.Battle;

/// <summary>On every unit and hit marker: what a reset of the world removes.</summary>
public struct RazedazidTag;

public struct TowerTag;

/// <summary>On the player's tower.</summary>
public struct PlayerTag;

/// <summary>On the enemy's tower.</summary>
public struct EnemyTag;

/// <summary>On stat probes.</summary>
public struct DummyTag;
