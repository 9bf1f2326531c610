/*
 * Raises a label and fades it over a fixed time, then destroys the scene object that holds both,
 * so whoever creates one need not clean up.
 */
namespace Razedazid.Game.Battle;

/// <summary>A number that rises from its object, fades and destroys it.</summary>
public sealed class FloatingNumber : Component
{
    private const float Seconds = 0.9f;
    private const float RiseHeight = 1.2f;

    private float _age;

    public required WorldLabel Label { get; init; }

    [Address("DamageBoxId")]
    internal static SceneObject Template()
    {
        var label = new WorldLabel { Size = 0.7f };
        return new SceneObject(nameof(FloatingNumber)).With(label).With(new FloatingNumber { Label = label });
    }

    protected override void Tick()
    {
        _age += GameTime.Delta;
        var left = 1 - (_age / Seconds);
        // Fast at first, then slowing: halfway through, left is 0.5 and the label is already 0.9
        // of its 1.2 up.
        Label.Offset = new Vector2(0, RiseHeight * (1 - (left * left)));
        // Stays opaque until a third of the time is left.
        Label.Color = Label.Color.WithAlpha(MathF.Min(1, left * 3));
        if (left <= 0)
        {
            SceneObject.Destroy();
        }
    }
}
