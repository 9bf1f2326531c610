/*
 * Lists the choices that describe an action, such as whom it targets, how it searches and what
 * area it covers. Zero is None except in EAreaType, where a default value means Circle.
 */
namespace Razedazid.Game.Rules;

public enum EActionTarget : short
{
    None,
    Enemy,
    Ally,
    Self,
    EventSource,
}

public enum ETargetSearch : short
{
    None,
    Nearest,
    Farthest,
    NoShield,
    Random,
}

public enum EActionAnimId : short
{
    None,
    Action,
}

public enum EProjectileId : short
{
    None,
    Arrow,
    BigArrow,
    IceArrow,
    BigIceArrow,
}

public enum EActionPoint : short
{
    None,
    Target,
    Self,
    ActionSource,
}

public enum ETargetSelection : short
{
    None,
    Single,
    Area,
    Multiple,
    Splash,
}

public enum EAreaType : short
{
    Circle,
    Rectangle,
}
