namespace Razedazid.Game.Rules;

/// <summary>Whose quantity a reference or a variable names.</summary>
public enum ETargetType : short
{
    None,
    Global,
    Target,
    Self,
    Event,
    This,
    Spawner,
    Enemy,
}
