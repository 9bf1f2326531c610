using Razedazid.Engine.Hosting;

namespace Razedazid.Foundation.Tests;

/// <summary>A headless run with the library's managers and a bare root view.</summary>
public abstract class FoundationTest : IDisposable
{
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("razedazid-content-");

    protected FoundationTest()
    {
        Host = new HeadlessHost(new HeadlessOptions { ContentFolder = content.FullName });
        // Comes after the host and before Input.blocker is set, which needs the manager from this
        // template.
        PellgroveManagers.Template().SetParent(null);
        var overlay = FullScreen("Blocker").With(new UiCanvas { SortingLayer = SortingLayers.Blocker }).With(new CanvasGroup());
        // Add returns the component and not the scene object, so the overlay is kept in its own
        // variable to serve as parent for the spinner, message and holes.
        Blocker = overlay.With(new Image()).Add(new PellgroveInteractionBlocker
        {
            animGO = SceneObject.Ui("Spinner").Under(overlay),
            textGO = SceneObject.Ui("Message").With(new Label()).Under(overlay),
            progressBar = SceneObject.Ui("Progress").Under(overlay).Add<ProgressBar>(),
            holeGo = new Template(() => SceneObject.Ui("Hole")),
            holePanelT = FullScreen("Holes").Under(overlay),
        });
        // The blocker starts hidden, as nothing is blocking input yet.
        overlay.SetActive(false);

        var popups = FullScreen("Popups");
        Root = SceneObject.Ui("Root").With(new UiCanvas()).With(new PellgrovePopupManager { popupContainer = popups });
        // The container and the overlay are siblings. The overlay has a canvas on the Blocker
        // layer of its own.
        Root.With(popups, overlay).SetParent(null);
        Input.blocker = Blocker;
        Host.RunFrames();
    }

    protected static PellgroveInteractionManager Input => PellgroveInteractionManager.I;

    protected static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    /// <summary>
    /// In screen pixels, not canvas units.
    /// </summary>
    protected static Vector2 Middle => Screen.Size / 2;

    protected HeadlessHost Host { get; }

    protected SceneObject Root { get; }

    protected PellgroveInteractionBlocker Blocker { get; }

    public void Dispose()
    {
        Host.Dispose();
        content.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static SceneObject FullScreen(string name)
    {
        var node = SceneObject.Ui(name);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>
    /// Registers a recipe and opens nothing. Each time the recipe runs it builds a fresh tree, adds
    /// the popup once Overlay and Container are in place, and then applies configure, so settings
    /// are made before the tree is handed over.
    /// </summary>
    protected static void RegisterPopup(string address, Action<PellgrovePopup>? configure = null) => Addresses.RegisterTemplate(address, () =>
    {
        var root = FullScreen(address).With(new UiCanvas())
            .With(FullScreen("Overlay").With(new Image()).With(new Button()), FullScreen("Container"));
        var popup = root.Add<PellgrovePopup>();
        configure?.Invoke(popup);
        return root;
    });

    /// <summary>
    /// Runs the host until the popup is shown. Tests that need to look at a popup while it opens
    /// call ShowPopup themselves.
    /// </summary>
    protected PellgrovePopup Open(string address, Action<PellgrovePopup>? configure = null)
    {
        RegisterPopup(address, configure);
        return Host.Run(Popups.ShowPopup(address));
    }
}
