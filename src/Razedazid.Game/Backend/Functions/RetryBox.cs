namespace Razedazid.Game.Backend;

/// <summary>
/// The message box of a failed server call. It has an address of its own, so it never takes over an open confirm box, and
/// lies above the input blocker, so it can be pressed however many blocks are held.
/// </summary>
public static class RetryBox
{
    public const string Address = "SmallPopup-Retry";

    /// <summary>Calls that fail together share one box, and all go on when it closes.</summary>
    public static async Task ShowUntilPressed()
    {
        var box = await PellgrovePopupManager.I.ShowPopup<PopupMessage>(Address);
        MessageBox.PutOnLayer(box, SortingLayers.Alert);
        box.CloseByBack = false;
        box.CloseByOverlayClick = false;
        box.gameObjects["closeButton"].SetActive(false);
        box.gameObjects["proceedButton"].SetActive(true);
        Util.SetTerm(box.gameObjects["proceedText"], "UI/#재시도");
        box.Init(Util.loc("UI/서버호출실패제목"), Util.loc("UI/서버호출실패내용"), null);
        await Wait.UntilGone(box);
    }

    [Address(Address)]
    private static SceneObject Template() => Addresses.Load<Template>(MessageBox.Address).Build();
}
