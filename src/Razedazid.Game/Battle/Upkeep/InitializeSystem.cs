namespace Razedazid.Game.Battle;

/// <summary>The battle's place in the initialisation group. Set-up is driven by the screens, so it has nothing to do.</summary>
public sealed class InitializeSystem : EntitySystem;
