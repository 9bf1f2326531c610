namespace Razedazid.Foundation;

/// <summary>
/// Keeps a popup that appears by itself from taking the clicks that were meant for what lay under it, such as a
/// battle's unit cards: the press under way ends without a click, and for a moment an unseen cover takes every new one.
/// </summary>
internal static class StrayPressGuard
{
    /// <summary>
    /// Unscaled: the battle behind the popup may be paused or sped up, and the hand that was clicking is neither.
    /// </summary>
    public const float Seconds = 0.3f;

    public static async Task Cover(PellgrovePopup popup)
    {
        Pointer.CancelPress();
        var cover = SceneObject.Ui(nameof(StrayPressGuard)).With(new Image { Color = Color.Clear });
        cover.SetParent(popup.SceneObject);
        cover.Rect.Stretch();
        await Wait.UnscaledSeconds(Seconds);
        cover.Destroy();
    }
}
