namespace Razedazid.Game.Screens.Battle;

/// <summary>Marks the hole through which a dialogue shows the control it speaks of.</summary>
public sealed class OverlayHole : Component;
