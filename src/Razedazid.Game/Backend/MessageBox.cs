namespace Razedazid.Game.Backend;

/// <summary>The message popup, for managers that only have something to say.</summary>
public static class MessageBox
{
    public const string Address = "SmallPopup-Message";

    /// <summary>Completes when the box is open. A box that is open already is filled anew.</summary>
    public static async Task<PopupMessage> Show(string? title, string? message)
    {
        var box = await PellgrovePopupManager.I.ShowPopup<PopupMessage>(Address);
        box.Init(title, message, null);
        return box;
    }

    /// <summary>Moves a box that has just been opened to another sorting layer, and keeps it there.</summary>
    public static void PutOnLayer(PopupMessage box, string sortingLayer)
    {
        box.SortingLayerOverride = sortingLayer;
        box.Canvas.SortingLayer = sortingLayer;
        box.Get<CanvasCameraManager>()?.SortingLayer = sortingLayer;
    }

    public static Task<PopupMessage> ShowError(string messageTerm) => Show(Util.loc("UI/#오류"), Util.loc(messageTerm));
}
