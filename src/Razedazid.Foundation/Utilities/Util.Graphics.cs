/*
 * Resolves a component on a scene object and reads or writes its text, picture or color.
 * ComponentOf turns a target that is not alive into null, so a setter then does nothing and a
 * getter falls back to an empty string or black.
 */
namespace Razedazid.Foundation;

// A target is a scene object or anything on one. An absent target, or one without the component, is nothing to do.
public static partial class Util
{
    /// <summary>
    /// Without a label the right-hand side is not evaluated, so the value is not even formatted.
    /// </summary>
    public static void SetText(ISceneItem? target, object? val) => ComponentOf<Label>(target)?.Text = Localizer.Format(val);

    /// <summary>Sets the first active label in the target's subtree.</summary>
    public static void SetFirstChildText(ISceneItem? target, string? str) => SetText(target.OrNull()?.SceneObject.GetInChildren<Label>(), str);

    public static string GetText(ISceneItem? target) => ComponentOf<Label>(target)?.Text ?? "";

    public static void SetTexture(ISceneItem? go, Picture? texture) => ComponentOf<RawImage>(go)?.Picture = texture;

    public static void SetSprite(ISceneItem? go, Picture? sprite) => ComponentOf<Image>(go)?.Picture = sprite;

    public static void SetImageColor(ISceneItem? go, Color color) => ImageOf(go)?.Color = color;

    public static Color GetImageColor(ISceneItem? go) => ImageOf(go)?.Color ?? Color.Black;

    public static void SetTextColor(ISceneItem? target, Color color) => ComponentOf<Label>(target)?.Color = color;

    public static Color GetTextColor(ISceneItem? go) => ComponentOf<Label>(go)?.Color ?? Color.Black;

    /// <summary>
    /// Clamping comes first, so a t of 1.5 blends as 1.
    /// </summary>
    public static Color LerpColor(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0, 1));

    /// <summary>
    /// An Image wins over a RawImage when the object has both.
    /// </summary>
    private static Graphic? ImageOf(ISceneItem? target) => (Graphic?)ComponentOf<Image>(target) ?? ComponentOf<RawImage>(target);

    private static T? ComponentOf<T>(ISceneItem? target)
        where T : class => target.IsAlive() ? target.SceneObject.Get<T>() : null;

    /// <summary>
    /// Gives an empty list, not null, so callers can chain on it directly.
    /// </summary>
    private static List<T> ComponentsUnder<T>(ISceneItem? target)
        where T : class => target.IsAlive() ? target.SceneObject.GetAllInChildren<T>() : [];
}
