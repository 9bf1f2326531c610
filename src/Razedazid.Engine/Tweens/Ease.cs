/*
 * Turns a tween's linear progress into eased progress. Only the In curves have formulas of their
 * own; At derives the Out and InOut ones from them through the two helpers, which call back into
 * At.
 */
namespace Razedazid.Engine.Tweens;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the back curves leave the 0 to 1 range: InBack dips to about -0.1 near t = 0.42
    /// before it rises.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve. A flash is a single one, which is the plain or quadratic curve.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InQuad or Ease.InFlash => t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutQuad or Ease.OutFlash => Out(Ease.InQuad, t),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutQuad or Ease.InOutFlash => InOut(Ease.InQuad, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutExpo => InOut(Ease.InExpo, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        _ => t,
    };

    /// <summary>
    /// Turns the In curve half round: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Squeezes the In curve into the first half and its Out form into the second, so both meet at
    /// 0.5. InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(t * 2) / 2 : (1 + Out(easeIn, (t * 2) - 1)) / 2;
}
