namespace Razedazid.Engine.UI;

/// <summary>Cuts the descendants off at this object's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
