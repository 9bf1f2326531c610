namespace Razedazid.Game.Backend;

/// <summary>The picture behind the start-up and the login, with the line that says how far they have come.</summary>
public sealed class BackgroundViewLogin : Component
{
    private const string LabelAddress = "BackgroundLabel";

    public Transform LabelParent = null!;

    public static BackgroundViewLogin I => Singleton<BackgroundViewLogin>.Instance;

    /// <summary>The status line; none until its template has loaded.</summary>
    public SceneObject? Label { get; private set; }

    public static SceneObject Template()
    {
        var view = new BackgroundViewLogin();
        return View(view,
                Scenery("scenes/login"),
                Band().Size(720, 64).At(Align.Bottom, y: 20).Into(out view.LabelParent))
            .OnLayer(SortingLayers.Default);
    }

    /// <summary>
    /// Done when the picture is painted at the size the screen has now. The raster cache may have let it go while other
    /// screens were shown.
    /// </summary>
    public Task WhenPainted() => SceneObject.GetInChildren<CoverScreen>(includeInactive: true)?.WhenPainted() ?? Task.CompletedTask;

    protected override void OnCreated() => Singleton<BackgroundViewLogin>.Set(this);

    protected override void OnStarted() => LoadLabel().Forget();

    [Address(LabelAddress)]
    private static SceneObject LabelTemplate() => Title().Named("Status").OneLine().Pulsing(0.04f, seconds: 1.4f);

    private async Task LoadLabel()
    {
        Label = await Addresses.InstantiateAsync(LabelAddress, LabelParent.SceneObject);
        Util.SetTerm(Label, "UI/#부팅중");
    }
}
