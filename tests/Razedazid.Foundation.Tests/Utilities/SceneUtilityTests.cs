/*
 * Checks the Util helpers that work on live scene objects, such as labels, grids, searches, bound
 * texts and converted meshes, along with analytics events and text compression. Most tests build a
 * small tree under the base class's Root, let the host run frames where time or drawing matters,
 * and read the outcome from the components or from a pixel.
 */
namespace Razedazid.Foundation.Tests;

public sealed class SceneUtilityTests : FoundationTest
{
    [Fact]
    public void OverlappingCountUpsEndAtTheRestingScale()
    {
        var label = SceneObject.Ui("count").Under(Root).Add<Label>();
        var first = Util.CountUpTextWithPunchScaleAsync(label, 0, 10, 0.3f, Vector3.One, 0.2f);
        Host.RunSeconds(0.08f);
        // Shows that the label is still enlarged when the second count-up starts, so the two
        // really overlap.
        Assert.True(label.Transform.LocalScale.X > 1);

        Host.Run(Task.WhenAll(first, Util.CountUpTextWithPunchScaleAsync(label, 10, 20, 0.5f, Vector3.One, 0.2f)));
        // Leaves time for any scaling still running to end before the resting scale is checked.
        Host.RunSeconds(0.3f);
        Assert.Equal(("20", Vector3.One), (label.Text, label.Transform.LocalScale));
    }

    /// <summary>
    /// Cells and gaps fill the width: 2 * 100 + 10 = 210, and two such rows just fit the height.
    /// Five children would need three rows of that kind, so they get three columns: 3 * 71 + 2 * 1
    /// = 215.
    /// </summary>
    [Theory]
    [InlineData(210, 4, 100, 10)]
    [InlineData(215, 5, 71, 1)]
    [InlineData(80, 1, 80, 0)]
    public void FitCellsAddsAColumnOnlyWhenTheChildrenDoNotFit(float width, int children, float side, float spacing)
    {
        var grid = SceneObject.Ui("grid").With(Enumerable.Range(0, children).Select(_ => SceneObject.Ui("cell")))
            .Add(new GridLayout { Spacing = new Vector2(10) });
        grid.Rect.Size = new Vector2(width, 210);
        Util.FitCells(grid, minSize: 10);

        Assert.Equal((side, spacing), (grid.CellSize.X, grid.Spacing.X));
    }

    [Fact]
    public void TheSearchesDifferOnInactiveObjects()
    {
        // The inner object is active itself but lies under an inactive parent, which is what
        // separates the searches.
        var hidden = SceneObject.Create("hidden", Root);
        var inner = SceneObject.Create("inner", hidden);
        hidden.SetActive(false);

        Assert.Same(inner, Util.FindDeepChild(Root, "inner"));
        Assert.Null(Util.FindDeepChild(Root, "hidden", exceptDisabled: true));
        // FindUnderValid returns an inactive object whose parent is active, but does not look
        // beneath it.
        Assert.Same(hidden, Util.FindUnderValid(Root, "hidden"));
        Assert.Null(Util.FindUnderValid(Root, "inner"));
    }

    [Fact]
    public void ABoundTextKeepsItsTermAndParametersWhileLocStartsAfresh()
    {
        Localizer.Table.Set("t", new Dictionary<string, string> { ["ko"] = "{[A]}와 {[B]}", ["en"] = "{[A]} and {[B]}" });
        var text = SceneObject.Ui("text").With(new Label()).With(new BoundText()).Under(Root);
        Util.SetTerm(text, "t", ("A", 1), ("B", 2));
        Localizer.Language = "en";
        // A null term keeps "t", and only B is replaced; A stays 1 from the first call.
        Util.SetTerm(text, null, ("B", 3));

        Assert.Equal(("1 and 3", "1와 3"), (Util.GetText(text), Util.lockr("t", text)));
        // Placeholders without a value stay in the text, and the A given here does not carry over
        // to the next call.
        Assert.Equal("x and {[B]}", Util.loc("t", ("A", "x")));
        Assert.Equal("{[A]} and y", Util.loc("t", ("B", "y")));
    }

    [Fact]
    public void AConvertedMeshIsDrawnAndStretchesWithItsControlRectangle()
    {
        var red = new Material();
        red.SetColor("_Color", Color.Red);
        var triangle = new Mesh([new(-50, -50, 0), new(50, -50, 0), new(0, 50, 0)], [0, 1, 2]);
        var model = SceneObject.Ui("model").With(new MeshFilter { Mesh = triangle }).With(new MeshRenderer { Materials = [red] });
        model.With(new UIConvertMeshRenderer()).SetParent(Root);
        // At 40 below the middle the triangle reaches 45 to each side, so a point 70 to the right
        // lies outside it; at double width it reaches 90 and covers the point.
        var besideTheBase = Middle + new Vector2(70, -40);
        Assert.Equal(Color.Red, Host.ColorAt(Middle));
        Assert.NotEqual(Color.Red, Host.ColorAt(besideTheBase));

        model.Require<UIMeshRenderer>().RootTransform!.Width *= 2;
        // The new width shows only once a frame has been drawn.
        Host.RunFrames();
        Assert.Equal(Color.Red, Host.ColorAt(besideTheBase));
    }

    [Fact]
    public void AnalyticsEventsCarryTheUserParametersFirst()
    {
        var sink = new Sink();
        (FirebaseAnalyticsManager.Sink, FirebaseAnalyticsManager.GetUserParametersDelegate) = (sink, () => [("Land", 2)]);
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.UseKeys, ("use_key_place", "AddRuneSlot"));
        Assert.Equal("UseKeys (Land, 2) (use_key_place, AddRuneSlot)", sink.Last);
    }

    /// <summary>
    /// The second text mixes Korean and Latin letters, so characters of more than one byte must
    /// survive the round trip.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("불과 얼음, fire and ice")]
    public void ZippedTextComesBack(string text) => Assert.Equal(text, Util.UnZipStr(Util.ZipStr(text)));

    private sealed class Sink : IAnalyticsSink
    {
        public string Last { get; private set; } = "";

        /// <summary>
        /// Keeps only the latest event; each tuple prints as (name, value), which gives the
        /// expected text its form.
        /// </summary>
        public void LogEvent(string name, params (string Name, object? Value)[] parameters) => Last = $"{name} {string.Join(' ', parameters)}";
    }
}
