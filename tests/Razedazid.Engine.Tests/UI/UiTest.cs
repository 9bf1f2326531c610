/*
 * Starts the engine with a temporary data folder and one root canvas, and stops it again when the
 * test is disposed. Derived tests build trees with Node, attach them under Canvas, send input with
 * Click or Drag and advance time with Frames. Nothing runs between those calls by itself, so a
 * change shows its effect only after a frame, a drawing or an explicit rebuild.
 */
namespace Razedazid.Engine.Tests.UI;

/// <summary>A running engine with one canvas. Positions are canvas units from the middle of the screen.</summary>
public abstract class UiTest : IDisposable
{
    /// <param name="deterministic">False lets work that the engine does in the background run on other threads.</param>
    protected UiTest(bool deterministic = true)
    {
        // The text file must exist before App.Start is given the folder. Folder itself is ready by
        // now, because property initializers run before the constructor body.
        Directory.CreateDirectory(Path.Combine(Folder, "text"));
        File.WriteAllText(
            Path.Combine(Folder, "text", "test.json"), """{ "UI/Wave": { "ko": "웨이브 {[N]}", "en": "Wave {[N]}" } }""");
        App.Start(new AppOptions { DataFolder = Folder, ContentFolder = Folder, Deterministic = deterministic });
        Canvas = SceneObject.Ui("Canvas").With(new UiCanvas()).Under(null);
    }

    protected SceneObject Canvas { get; }

    private string Folder { get; } = Directory.CreateTempSubdirectory("razedazid-ui-").FullName;

    public void Dispose()
    {
        // The engine stops before its folder is deleted.
        App.Stop();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Returns the node without a parent, so the caller must place it with Under or With.
    /// </summary>
    protected static SceneObject Node(float width, float height, params Component[] components)
    {
        var node = SceneObject.Ui("Node");
        node.Rect.Size = new Vector2(width, height);
        return components.Aggregate(node, (owner, component) => owner.With(component));
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            App.RunFrame(1 / 60f);
        }
    }

    /// <summary>
    /// Uses the current screen, so convert again after a resize.
    /// </summary>
    protected static Vector2 Pixel(float x, float y) => UiSpace.ToScreen(new Vector2(x, y));

    protected static void Click(float x = 0, float y = 0) => Drag(Pixel(x, y), Pixel(x, y));

    /// <summary>
    /// Press and release fall into separate frames. The pointer jumps from one point to the other
    /// without steps between, and a click is a drag of no length.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.PressPointer(from);
        Frames();
        InputQueue.ReleasePointer(to);
        Frames();
    }
}
