/*
 * Lists the operators of effects and conditions; the default is None, except for ELogicalOperator,
 * where it is And.
 */
namespace Razedazid.Game.Rules;

public enum EOperation : byte
{
    None,
    Add,
    Multiply,
    Subtract,
    Divide,
    Set,
}

public enum ECondition : byte
{
    None,
    Equal,
    NotEqual,
    Greater,
    Less,
    GreaterOrEqual,
    LessOrEqual,
}

public enum ELogicalOperator : short
{
    And,
    Or,
}
