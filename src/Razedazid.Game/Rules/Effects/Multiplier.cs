namespace Razedazid.Game.Rules;

/// <summary>One factor of a term: a reference, if any, times a half-precision constant.</summary>
public struct Multiplier
{
    public bool IsDivision;
    public ReferenceValue Rv;

    // Always a half-precision number. It is kept widened because the battle reads it thousands of times a step.
    private float val;

    public Multiplier(
        float value,
        bool isDivision = false,
        ETargetType targetType = ETargetType.None,
        EReference reference = EReference.None,
        EBuffId buffId = EBuffId.None,
        EElement element = EElement.None,
        EAttributeId attributeId = EAttributeId.None,
        EActionEventId actionEventId = EActionEventId.None)
    {
        IsDivision = isDivision;
        Rv = new ReferenceValue
        {
            TargetType = targetType,
            Reference = reference,
            BuffId = buffId,
            ElementId = element,
            AttributeId = attributeId,
            ActionEventId = actionEventId,
        };
        Value = ToHalf(value);
    }

    public Half Value
    {
        readonly get => (Half)val;
        set => val = (float)value;
    }

    /// <summary><see cref="Value"/> in single precision.</summary>
    public readonly float Constant => val;

    /// <summary>Rounds to nearest with ties away from zero, where a plain cast would round ties to even.</summary>
    private static Half ToHalf(float value)
    {
        var nearest = (Half)value;
        if (!Half.IsFinite(nearest) || MathF.Abs((float)nearest) >= MathF.Abs(value))
        {
            return nearest;
        }

        var outward = value > 0 ? Half.BitIncrement(nearest) : Half.BitDecrement(nearest);
        return (float)outward - value == value - (float)nearest ? outward : nearest;
    }
}
