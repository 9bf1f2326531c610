/*
 * Tests of the life of scene objects: the order of component hooks, destruction, cloning and
 * rectangle layout. Frames are run by hand through CoreTest, and the Probe component writes each
 * hook it receives into the shared Events list, so a test compares that list with the order it
 * expects. The cloning tests build a component with references inside and outside the cloned
 * branch, clone it, and check which references were redirected to the copy.
 */
namespace Razedazid.Engine.Tests.Core;

public sealed class LifecycleTests : CoreTest
{
    [Fact]
    public void HooksRunInOrderAndTheOpenerSetsFieldsBeforeTheStart()
    {
        // Each hook reaches the parent before the child, and a whole stage is finished for both
        // before the next one begins.
        Addresses.RegisterTemplate("screen", () => Node("a").With(Node("b")));
        Open().Forget();
        Frames(2);

        Assert.Equal("a created, b created, a shown, b shown, filled, a started, b started, a tick, b tick", string.Join(", ", Events));

        async Task Open()
        {
            // The code after this await must run before the start hooks, so that whoever opens a
            // screen can fill in its fields first. "filled" therefore comes between "shown" and
            // "started".
            await Addresses.InstantiateAsync("screen");
            Events.Add("filled");
        }
    }

    [Fact]
    public void DestroyingHidesAtOnceAndRemovesAtTheEndOfTheFrame()
    {
        var parent = Node("a").With(Node("b")).Under(null);
        var child = parent.Children[0].Require<Probe>();
        Singleton<Probe>.Set(child);
        Frames();
        // Drops the entries for creation, showing, starting and ticking, so that only the
        // destruction is compared.
        Events.Clear();

        child.SceneObject.Destroy();
        // The child is already hidden, so destroying its parent does not hide it a second time.
        parent.Destroy();
        Assert.Equal(["b hidden", "a hidden"], Events);
        Assert.True(child.IsAlive());

        // Objects stay alive until a frame has run; then the destroyed hooks follow and the
        // singleton lets go of the component.
        Frames();
        Assert.Equal(["b hidden", "a hidden", "b destroyed", "a destroyed"], Events);
        Assert.False(child.IsAlive() || Singleton<Probe>.Exists);
        Assert.Empty(SceneObject.Root.Children);
    }

    [Fact]
    public void AnInactiveObjectIsNeitherCreatedNorStartedAndAFailingHookSparesTheOthers()
    {
        var sleeper = Node("sleeper");
        sleeper.SetActive(false);
        // The broken parent throws in its tick, yet its child "a" still gets all of its hooks. One
        // frame gives exactly one logged error.
        new SceneObject("broken").With(new Broken()).With(sleeper, Node("a")).Under(null);
        Frames();

        Assert.Equal(["a created", "a shown", "a started", "a tick"], Events);
        Assert.Single(Errors);
    }

    [Fact]
    public void ACloneTalksToItsOwnParts()
    {
        var outsider = SceneObject.Create("outsider");
        var part = SceneObject.Ui("part");
        // One entry points to a child of the card and one to an object outside it. In the copy the
        // first must lead to the copied child and the second to the same outsider.
        var card = SceneObject.Ui("card").With(part).Under(null).Add(new Card { Parts = { ["in"] = part, ["out"] = outsider } });
        // A wired listener is given its target as an argument, so the copy can be handed its own
        // card. The plain listener added next stays with the original, which is why Events is
        // empty at the end.
        card.Clicked.Wire<Card>(part, target => target.Clicks++);
        card.Clicked.Add(() => Events.Add("listener of the original"));

        var copy = card.SceneObject.Clone(null).Require<Card>();
        copy.Clicked.Invoke();

        Assert.Same(copy.SceneObject.Children[0], copy.Parts["in"]);
        Assert.Same(outsider, copy.Parts["out"]);
        Assert.Equal((0, 1), (card.Clicks, copy.Clicks));
        Assert.Empty(Events);
    }

    [Fact]
    public void ACloneCopiesWhatCanBeSetFillsItsOwnCollectionsAndLeavesTheRest()
    {
        var outsider = SceneObject.Create("outsider");
        var part = SceneObject.Ui("part");
        var sheet = SceneObject.Ui("sheet").With(part).Under(null).Add(new Sheet
        {
            Count = 3,
            Tint = new Color(1, 0, 0),
            Title = "ice",
            Focus = part,
            Anything = part,
            Row = [part, outsider],
            Level = 7,
            Skipped = "own",
            Table = new Dictionary<string, int> { ["ice"] = 1 },
            Seen = new List<SceneObject> { part },
        });
        // These two collections have no setter, so cloning has to fill the ones the copy created
        // for itself.
        sheet.Picks.AddRange([part, outsider]);
        sheet.Kept.Add(part);
        sheet.Number();

        // References to the part become references to the copied part, while the outsider stays
        // shared.
        var copy = sheet.SceneObject.Clone(null).Require<Sheet>();
        var inner = copy.SceneObject.Children[0];

        Assert.Equal((3, new Color(1, 0, 0), "ice", 7), (copy.Count, copy.Tint, copy.Title, copy.Level));
        Assert.Same(inner, copy.Focus);
        Assert.Same(inner, copy.Anything);
        Assert.Equal([inner, outsider], copy.Row);
        // The copy has an array of its own; redirecting its entries must not change the
        // original's.
        Assert.Equal([part, outsider], sheet.Row);
        Assert.Equal([inner, outsider], copy.Picks);
        Assert.Equal([inner], copy.Kept);
        // Skipped is marked as not cloned and Serial has a private setter, so both keep the values
        // of a new component.
        Assert.Equal((null, 0), (copy.Skipped, copy.Serial));
        // A table without scene objects is shared as the same instance, whereas the list in Seen
        // is redirected.
        Assert.Same(sheet.Table, copy.Table);
        Assert.Equal([inner], copy.Seen);
    }

    [Fact]
    public void CloningCanBePreparedForEveryKindOfComponentAhead()
    {
        // Abstract and open generic types cannot be instantiated, so they are filtered out. The
        // two test components are added because the scan covers only the engine's assembly.
        var kinds = typeof(SceneObject).Assembly.GetTypes().Append(typeof(Sheet)).Append(typeof(Card))
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters);

        Assert.True(SceneObject.PrepareCloning(kinds) > 10);
    }

    [Fact]
    public void RectanglesFollowTheirAnchorsAndKeepTheirPlaceWhenMoved()
    {
        var parent = SceneObject.Ui("parent").Under(null);
        (parent.Rect.Size, parent.Rect.Pivot, parent.Rect.LocalScale) = (new Vector2(400, 200), Vector2.Zero, new Vector3(2));
        var child = SceneObject.Ui("child").Under(parent).Rect;
        // An inset of 10 on each side leaves 380 by 180 at (10, 10); the parent's scale of 2 makes
        // that 760 by 360 at (20, 20).
        child.Stretch(10);
        Assert.Equal(new Rect(20, 20, 760, 360), child.WorldBounds);

        child.SceneObject.SetParent(null, keepWorldPose: true);
        // The position is that of the pivot, here the middle of the rectangle: 20 + 760 / 2 = 400
        // and 20 + 360 / 2 = 200.
        Assert.Equal(new Vector3(400, 200, 0), child.Position);
    }

    private SceneObject Node(string name) => new SceneObject(name).With(new Probe(Events));

    /// <summary>
    /// Adds "name hook" to the list it is given, so several probes share one timeline.
    /// </summary>
    private sealed class Probe(List<string> events) : Component
    {
        protected internal override void OnCreated() => Note("created");

        protected internal override void OnShown() => Note("shown");

        protected internal override void OnStarted() => Note("started");

        protected internal override void Tick() => Note("tick");

        protected internal override void OnHidden() => Note("hidden");

        protected internal override void OnDestroyed() => Note("destroyed");

        private void Note(string what) => events.Add($"{SceneObject.Name} {what}");
    }

    private sealed class Broken : Component
    {
        protected internal override void Tick() => throw new InvalidOperationException();
    }

    /// <summary>
    /// Puts a settable property in a base class, to show that inherited members are cloned too.
    /// </summary>
    private class Ranked : Component
    {
        public int Level { get; set; }
    }

    /// <summary>
    /// Has a member for each case that cloning tells apart: plain values, references, arrays,
    /// read-only views, collections without a setter, and members that are left out.
    /// </summary>
    private sealed class Sheet : Ranked
    {
        public readonly List<SceneObject> Kept = [];
        public int Count;
        public Color Tint;
        public string Title = "";
        public SceneObject? Focus;
        public object? Anything;
        public SceneObject[] Row = [];
        public IReadOnlyDictionary<string, int> Table = new Dictionary<string, int>();
        public IReadOnlyList<SceneObject> Seen = [];

        public List<SceneObject> Picks { get; } = [];

        [NotCloned]
        public string? Skipped { get; set; }

        public int Serial { get; private set; }

        public void Number() => Serial = 1;
    }

    private sealed class Card : Component
    {
        public Dictionary<string, SceneObject> Parts { get; } = [];

        public SceneEvent Clicked { get; } = new();

        public int Clicks { get; set; }
    }
}
