namespace Razedazid.Game.Battle;

/// <summary>Marks the root of a scene for trying out effects.</summary>
public sealed class VfxTestManager : PellgroveBehaviour;

/// <summary>Marks a place on a canvas that stands for a point of the world.</summary>
public sealed class WorldToCanvasSlot : Component;
