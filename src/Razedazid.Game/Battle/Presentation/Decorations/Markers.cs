namespace Razedazid.Game.Battle;

/// <summary>Marks the root of a scene for trying out effects.</summary>
public sealed class VfxTestManager : PellgroveBehaviour;

/// <summary>Marks a place on a canvas that stands for a point of the world.</summary>
public sealed class WorldToCanvasSlot : Component;

/// <summary>Marks a text that is there for the developers.</summary>
public sealed class DebugText : Component;
