namespace Razedazid.Game.Screens.Lobby;

/// <summary>The box for messages and questions. Fill it, with translated texts, right after opening it.</summary>
public sealed class PopupMessage : PellgrovePopup
{
    private const int TopmostOrder = short.MaxValue;

    /// <summary>Runs when the proceed button is pressed, while the box is still open.</summary>
    public Action? OnClickOk;

    /// <param name="obj">Is copied into "objectPanel" as a picture. Showing that panel is left to the caller.</param>
    public void Init(string? title, string? message, SceneObject? obj = null)
    {
        Show("title", title);
        Show("message", message);
        if (obj.IsAlive())
        {
            var copy = CopyWithoutItsPrice(obj);
            Util.TurnOffAllRayCast(copy);

            // The box's own button is the one to press.
            copy.GetAllInChildren<ButtonFace>(includeInactive: true).ForEach(face => face.Flatten());
            if (copy.Get<CashProductButton>() is { } product)
            {
                (product.doScale, product.doRotation) = (false, false);
            }
        }
    }

    public void SetOkButton(string? text)
    {
        var label = gameObjects["proceedText"];
        label.Require<BoundText>().Clear();
        Util.SetText(label, text);
        gameObjects["proceedButton"].SetActive(true);
        gameObjects["closeButton"].SetActive(true);
    }

    /// <summary>Leaves the proceed button as the only way out, and lifts the box above all other popups.</summary>
    public void SetNoClose()
    {
        CloseByBack = false;
        gameObjects["closeButton"].SetActive(false);
        Util.SetInteractable(Overlay, false);
        MessageBox.PutOnLayer(this, SortingLayers.Top);
        Canvas.SortingOrder = TopmostOrder;
        Get<CanvasCameraManager>()?.SortingOrder = TopmostOrder;
    }

    public void OnClickProceed()
    {
        OnClickOk?.Invoke();
        Close();
    }

    public void OnClickTmpLink()
    {
        if (texts["message"].LinkAt(Pointer.Position) is { } url)
        {
            Log.Info("Opening URL: " + url);
            UrlOpener.Open(url);
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        buttons["proceedButton"].OnClick.Add(OnClickProceed);
        Util.RefreshContentFitter(this);
    }

    [Address(MessageBox.Address)]
    private static SceneObject Template() =>
        Popup<PopupMessage>(
                Dialog(width: 640,
                    TitleRibbon(Title().AsPart("title")),
                    CloseButton().AsPart("closeButton"),
                    Body().AsPart("message").AtLeast(height: 88).AtMost(height: 380)
                        .OnTap<PopupMessage>(box => box.OnClickTmpLink()),
                    Row().AsPart("objectPanel").Hidden(),
                    ButtonOf(ButtonKind.Primary, ButtonText("UI/#확인").AsPart("proceedText"))
                        .Size(240, 60).AsPart("proceedButton")))
            .With(new CanvasCameraManager { SortingLayer = SortingLayers.Popup });

    private void Show(string part, string? text)
    {
        gameObjects[part].SetActive(text is not null);
        Util.SetText(gameObjects[part], text);
    }

    // A price that the player cannot pay now darkens the goods, not their picture.
    private SceneObject CopyWithoutItsPrice(SceneObject goods)
    {
        var prices = goods.GetAllInChildren<PurchaseButton>(includeInactive: true);
        prices.ForEach(price => price.Lighten());
        var copy = goods.Clone(gameObjects["objectPanel"]);
        prices.ForEach(price => price.Apply());
        copy.GetAllInChildren<PurchaseButton>(includeInactive: true).ForEach(price => price.Currency = ECurrency.None);
        return copy;
    }
}
