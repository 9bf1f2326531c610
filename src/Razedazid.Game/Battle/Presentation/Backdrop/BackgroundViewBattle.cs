namespace Razedazid.Game.Battle;

/// <summary>The landscape of the current stage, behind both the lobby and the fight.</summary>
public sealed class BackgroundViewBattle : Component
{
    private const float LobbyY = 80;
    private const float ScrollPerTower = 0.15f;

    // The drawings' height, and the row that the image's y places: their ground band then lies under the lobby row and the lane.
    private const float PictureHeight = 1080;
    private const float PivotFromTop = 420;

    public AssetHandle<Picture>? bgImageHandle;

    /// <summary>The stage of the loaded picture; 0 before the first.</summary>
    public int landStageKey;
    public Image image = null!;

    public static BackgroundViewBattle I => Singleton<BackgroundViewBattle>.Instance;

    /// <summary>A canvas of its own, behind the world.</summary>
    public static SceneObject Template()
    {
        var picture = SceneObject.Ui("Image").With(new BackdropImage
        {
            Material = new Material("Backdrop"),
            RaycastTarget = false,
        });
        var rect = picture.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        rect.Pivot = new Vector2(0.5f, 1 - (PivotFromTop / PictureHeight));
        rect.SizeDelta = new Vector2(0, PictureHeight);
        return SceneObject.Ui(nameof(BackgroundViewBattle))
            .With(new UiCanvas { SortingLayer = SortingLayers.Backdrop })
            .With(new BackgroundViewBattle())
            .With(picture);
    }

    public async Task UpdateBg()
    {
        var key = PlayerDataManager.I.LandStageKey;
        if (landStageKey == key)
        {
            return;
        }

        bgImageHandle?.Release();
        landStageKey = key;
        bgImageHandle = Addresses.LoadAsync<Picture>(BackdropSource.AddressOf(key));
        var picture = await bgImageHandle;

        // The player may have changed land again meanwhile, and that picture may already be up.
        if (landStageKey == key)
        {
            image.Picture = picture;
            image.Material!.SetTexture(BackdropImage.TextureProperty, picture);
            DoAnimLobby();
        }
    }

    public void DoMoveBg(float duration)
    {
        var material = image.Material!;
        float Scroll() => material.GetFloat(BackdropImage.ScrollProperty);
        Tween.To(this, Scroll, x => material.SetFloat(BackdropImage.ScrollProperty, x), Scroll() + ScrollPerTower, duration)
            .Eased(Ease.InOutQuad)
            .Unscaled();
    }

    public void DoAnimLobby() => image.Rect.TweenAnchoredY(LobbyY, 0).Unscaled();

    protected override void OnCreated()
    {
        Singleton<BackgroundViewBattle>.Set(this);
        image = SceneObject.GetInChildren<Image>(includeInactive: true)!;
    }
}
