namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>Goes through the button extension when there is one, so that the tint follows.</summary>
    public static void SetInteractable(ISceneItem? go, bool on)
    {
        if (ComponentOf<PellgroveButtonExtension>(go) is { } extension)
        {
            extension.SetInteractable(on);
        }
        else
        {
            ComponentOf<Selectable>(go)?.Interactable = on;
        }
    }

    public static bool IsInteractable(ISceneItem? go) => ComponentOf<Selectable>(go)?.Interactable ?? false;

    public static bool GetInteractable(ISceneItem? go) => IsInteractable(go);

    public static void TurnOffAllRayCast(ISceneItem? go) => ComponentsUnder<Graphic>(go).ForEach(g => g.RaycastTarget = false);

    public static void TurnOffAllMaskable(ISceneItem? go) => ComponentsUnder<Graphic>(go).ForEach(g => g.Maskable = false);

    public static bool IsPointerOverUIObject() => Pointer.IsOverUi;

    /// <summary>
    /// Whether UI that is not on <paramref name="exceptLayer"/> lies under the pointer. No scene object has a collider that
    /// could be nearer, and the backdrop is behind the world. The position argument is not read.
    /// </summary>
    public static bool IsUiOverWorld(Vector2 ScreenPosition, string exceptLayer) =>
        UiHitTest.AllAt(Pointer.Position)
            .Exists(hit => hit.Layer != exceptLayer && hit.GetInParent<UiCanvas>()?.SortingCanvas.SortingLayerValue >= 0);

    /// <summary>-1 when no option has that text.</summary>
    public static int FindItemIndex(Dropdown dropdown, string str) => dropdown.Options.IndexOf(str);

    public static string GetStringAtIndex(Dropdown dropdown, int index) => dropdown.Options.ElementAtOrDefault(index) ?? "";
}
