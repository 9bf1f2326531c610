namespace Razedazid.Game.Rules;

/// <summary>A bar's colour by its fill, without blending. The steps are in ascending order.</summary>
public sealed class SteppedGradient(params (float UpTo, Color Color)[] steps)
{
    public Color Evaluate(float fill)
    {
        foreach (var (upTo, color) in steps)
        {
            if (fill <= upTo)
            {
                return color;
            }
        }

        return steps[^1].Color;
    }
}
