/*
 * Offers extension methods that start tweens on transforms and UI rectangles. Each hands the tween
 * a getter and a setter for one property, with the object itself as target, so that KillTweens can
 * find it again by reference. The tween registers itself on construction, so a caller may drop the
 * returned value or chain further settings on it.
 */
namespace Razedazid.Engine.Tweens;

public static class TransformTweens
{
    public static void KillTweens(this ISceneItem target, bool complete = false) => Tween.KillAll(target, complete);

    extension(Transform t)
    {
        public Tween TweenMove(Vector3 end, float duration) => Tween.To(t, () => t.Position, v => t.Position = v, end, duration);

        // Reads the whole position again on each step and replaces X alone, so that whatever moves
        // Y or Z meanwhile is kept.
        public Tween TweenMoveX(float end, float duration) =>
            Tween.To(t, () => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration);

        public Tween TweenLocalMove(Vector3 end, float duration) =>
            Tween.To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

        public Tween TweenLocalMoveX(float end, float duration) =>
            Tween.To(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

        // Can run beside TweenLocalMoveX on the same transform, as neither writes the other's
        // axis; beside TweenLocalMove the two would overwrite each other's Y.
        public Tween TweenLocalMoveY(float end, float duration) =>
            Tween.To(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

        public Tween TweenScale(Vector3 end, float duration) => Tween.To(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

        // Spreads the one number over all three axes, so a scale that was uneven ends up uniform.
        public Tween TweenScale(float end, float duration) => t.TweenScale(new Vector3(end), duration);

        /// <summary>Runs the Euler angles straight to the end, so a turn may be longer than half a circle.</summary>
        public Tween TweenLocalRotate(Vector3 degrees, float duration) =>
            Tween.To(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, degrees, duration);

        /// <param name="vibrato">Swings per second.</param>
        /// <param name="elasticity">How far, from 0 to 1, a swing goes past the resting value.</param>
        public Tween TweenPunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            new PunchTween(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

        // Swings around the local position read when the tween begins, and writes that position
        // back at the end. Movement from elsewhere is overwritten meanwhile. With the default
        // vibrato, 0.5 seconds give 10 * 0.5 - 1 = 4 half-waves, every second one against the
        // punch and scaled by elasticity.
        public Tween TweenPunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            new PunchTween(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);
    }

    /// <summary>
    /// The rectangle is the target here, so a kill must be given this same object.
    /// </summary>
    extension(UiRect r)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration);

        public Tween TweenAnchoredX(float end, float duration) =>
            Tween.To(r, () => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration);

        public Tween TweenAnchoredY(float end, float duration) =>
            Tween.To(r, () => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration);
    }
}
