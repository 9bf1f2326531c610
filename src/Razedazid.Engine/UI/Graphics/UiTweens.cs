/*
 * Builds tweens for interface properties by giving Tween.To a getter, a setter, an end value and a
 * duration.
 */
namespace Razedazid.Engine.UI;

public static class UiTweens
{
    /// <summary>
    /// The setter rereads the current colour and replaces only its alpha, so a change of hue during
    /// the fade survives.
    /// </summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(graphic, () => graphic.Color, color => graphic.Color = color, end, duration);

    /// <summary>Types a text out character by character. Tags are never seen half typed, and the lines do not move.</summary>
    public static Tween TweenText(this Label label, string text, float duration)
    {
        return Tween.To(label, () => 0f, Show, 1, duration).Eased(Ease.Linear);

        void Show(float progress)
        {
            // Set before the count is read, since the count must belong to this text. Half of 9
            // characters shows 4.
            label.Text = text;
            label.VisibleCharacters = progress >= 1 ? int.MaxValue : (int)(label.CharacterCount * progress);
        }
    }
}
