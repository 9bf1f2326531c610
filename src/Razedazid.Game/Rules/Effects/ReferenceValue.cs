namespace Razedazid.Game.Rules;

/// <summary>
/// Names one readable quantity. The four ids qualify the references that are about a buff, an element and so on.
/// </summary>
public struct ReferenceValue
{
    public ETargetType TargetType;
    public EReference Reference;
    public EBuffId BuffId;
    public EAttributeId AttributeId;
    public EActionEventId ActionEventId;
    public EElement ElementId;

    public readonly bool IsAboutUnit => TargetType is ETargetType.Self or ETargetType.Target;
}
