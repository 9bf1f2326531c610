namespace Razedazid.Engine.Animation;

/// <summary>Light added to an entity's model, as red, green, blue and alpha.</summary>
public record struct EmissiveColor(Vector4 Value);
