namespace Razedazid.Game.Rules;

/// <summary>
/// Names one writable quantity. The four ids qualify the variables that are about a buff, an element and so on.
/// </summary>
public struct VariableValue
{
    public ETargetType TargetType;
    public EVariable Variable;
    public EBuffId BuffId;
    public EAttributeId AttributeId;
    public EActionEventId ActionEventId;
    public EElement ElementId;

    public readonly bool IsAboutUnit => TargetType is ETargetType.Self or ETargetType.Target;
}
