/*
 * Tests of the entity store: handles, queries, templates, command buffers, fixed steps and picking
 * by ray. Most of them make entities through With, change them in the EntityManager and compare
 * what a query or a lookup returns. Handles matter throughout, since the index of a destroyed
 * entity is used again and an old handle must not reach its successor.
 */
namespace Razedazid.Engine.Tests.Ecs;

public class EntityTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty store.
    /// </summary>
    private readonly EntityManager entities = new();

    [Fact]
    public void AStaleHandleDoesNotReachTheEntityThatReusesItsIndex()
    {
        Entity old = With(new Health(1));
        entities.AddBuffer<int>(old).Add(7);
        entities.Destroy(old);
        Entity heir = With(new Health(2));
        // Destroying through the old handle again must do nothing; otherwise it would take the
        // heir, which has the same index.
        entities.Destroy(old);

        Assert.Equal(old.Index, heir.Index);
        Assert.False(entities.Has<Health>(old));
        Assert.Throws<InvalidOperationException>(() => entities.Get<Health>(old));
        Assert.Equal(2, entities.Get<Health>(heir).Value);
        // The heir's buffer starts empty; the 7 of the old entity must not reappear.
        Assert.True(entities.AddBuffer<int>(heir).IsEmpty);
    }

    [Fact]
    public void TheRemovalOfEachNewTypeIsPreparedOnceAndLeavesEntitiesAsTheyAre()
    {
        Entity unit = With(new Health(3));
        entities.AddBuffer<int>(unit).Add(7);

        // Counts the types not prepared before: Health and the int buffer. Adding Pointer later
        // makes one more, and a repeated call finds none.
        Assert.Equal(2, entities.PrepareRemoval());
        entities.Add(unit, new Pointer());
        Assert.Equal(1, entities.PrepareRemoval());
        Assert.Equal(0, entities.PrepareRemoval());

        Assert.Equal((3, 7), (entities.Get<Health>(unit).Value, entities.Buffers<int>()[unit][0]));
        entities.Destroy(unit);
        Assert.False(entities.Exists(unit));
    }

    [Fact]
    public void AQueryListsOldestFirstAndFollowsEveryKindOfChange()
    {
        EntityQuery query = entities.Query().With<Health>().Without<Marker>();
        Entity[] made = [.. Enumerable.Range(0, 5).Select(i => With(new Health(i)))];
        // Templates are left out of queries, so this one must not appear although it has Health.
        entities.Add(entities.CreateTemplate(), new Health(99));
        Assert.Equal(made, query.ToArray());

        entities.Destroy(made[0]);
        // Takes over the index of the first entity but is listed last, because the order goes by
        // age and not by index.
        Entity reusingFirstIndex = With(new Health(5));
        entities.Add<Marker>(made[1]);
        entities.SetEnabled<Health>(made[2], false);
        Assert.Equal([made[3], made[4], reusingFirstIndex], query.ToArray());

        // Entities that match again return to their old place in the order instead of joining at
        // the end.
        entities.Remove<Marker>(made[1]);
        entities.SetEnabled<Health>(made[2], true);
        Assert.Equal([.. made[1..], reusingFirstIndex], query.ToArray());
    }

    [Fact]
    public void ALoopSkipsWhatItDestroysAndLeavesWhatItCreatesForLater()
    {
        EntityQuery query = entities.Query().With<Health>();
        Entity[] made = [With(new Health(0)), With(new Health(1)), With(new Health(2))];
        var visited = new List<Entity>();
        // The first round destroys the current entity and the next one, so the loop goes on to the
        // third. The entities created on the way match the query but are not visited. Reading the
        // query inside the loop must not disturb it.
        foreach (Entity entity in query)
        {
            visited.Add(entity);
            entities.Destroy(made[0]);
            entities.Destroy(made[1]);
            With(new Health(9));
            Assert.False(query.IsEmpty);
        }

        Assert.Equal([made[0], made[2]], visited);
    }

    [Fact]
    public void ACopyGetsItsOwnChildrenAndBuffersAndTakesTheChildrenWithIt()
    {
        Entity template = entities.CreateTemplate();
        Entity child = entities.CreateTemplate();
        entities.Add(child, new Health(3));
        // Linking makes the child part of the template, so it is copied and destroyed along with
        // its parent.
        entities.Link(template, child);
        entities.Add(template, new Pointer { Target = child });
        entities.AddBuffer<int>(template).Add(1);

        Entity copy = entities.Instantiate(template);
        entities.Buffer<int>(copy).Add(2);
        // The copied pointer must lead to the copied child. The query finds only that child, as
        // the original is a template.
        Entity copiedChild = entities.Get<Pointer>(copy).Target;
        Assert.Equal([copiedChild], entities.Query().With<Health>().ToArray());
        Assert.Equal([1], entities.Buffer<int>(template).ToArray());

        entities.Destroy(copy);
        Assert.False(entities.Exists(copiedChild));
        Assert.True(entities.Exists(child));
    }

    [Fact]
    public void CommandsWaitForThePlaybackAndForgiveRepeatsAndGoneEntities()
    {
        var commands = new EntityCommandBuffer(entities);
        Entity gone = With(new Health(1));
        // The handle can be used in further commands at once, though the entity does not exist
        // until the playback.
        Entity first = commands.Create();
        Entity second = commands.Create();
        commands.Add(first, new Health(1));
        // Adding the same component twice is allowed and the later value wins.
        commands.Add(first, new Health(2));
        commands.Add(second, new Pointer { Target = first });
        commands.SetBuffer<int>(second, [4, 5]);
        commands.Destroy(gone);
        commands.Destroy(gone);
        // By the time this runs the entity is gone; the command is skipped and does not stop the
        // playback.
        commands.Add<Marker>(gone);
        commands.SetEnabled<Health>(gone, false);
        Assert.False(entities.Exists(first));

        commands.Playback();
        // Looks up the first entity through the pointer stored on the second, which shows that
        // handles used within commands are valid after the playback.
        Assert.Equal(2, entities.Get<Health>(entities.Get<Pointer>(second).Target).Value);
        Assert.Equal([4, 5], entities.Buffer<int>(second).ToArray());
        Assert.Equal(2, entities.Count);
    }

    /// <summary>
    /// Steps are 1/30 s long. Ten frames of 0.1 s make one second and 30 steps. Nine hundred frames
    /// of exactly one step must not lose any to rounding. A frame of 60 s would need 1800 steps and
    /// is held to MaxStepsPerFrame.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 60, 30)]
    [InlineData(1 / 30f, 900, 900)]
    [InlineData(0.1f, 10, 30)]
    [InlineData(0f, 10, 0)]
    [InlineData(60f, 1, FixedStepGroup.MaxStepsPerFrame)]
    public void FixedStepsFollowWorldTimeWhateverTheFrameLength(float frame, int frames, int steps)
    {
        var world = new EntityWorld();
        world.FixedStep.Timestep = 1 / 30f;
        Counter counter = world.FixedStep.Add(new Counter());
        for (int i = 0; i < frames; i++)
        {
            world.Update(frame);
        }

        Assert.Equal(steps, counter.Ticks);
    }

    /// <summary>
    /// At height 1 the ray crosses both boxes and the nearer wins. At height 5 it passes above the
    /// first, which is 2 high, and meets the second. At x = 3 it misses both, as a width of 2
    /// reaches 1 to each side.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 5, 1)]
    [InlineData(3, 1, -1)]
    public void ARayPicksTheNearestBoxItPassesThrough(float x, float y, int expected)
    {
        Entity[] boxes = [Box(z: 5, height: 2), Box(z: 10, height: 6)];

        Entity picked = PickBox.Cast(entities, new Vector3(x, y, 0), new Vector3(x, y, 100));
        // A miss returns an entity that is not in the array, so the index is -1.
        Assert.Equal(expected, Array.IndexOf(boxes, picked));

        Entity Box(float z, float height)
        {
            Entity box = With(new PickBox(Width: 2, height));
            entities.Add(box, LocalTransform.At(new Vector3(0, 0, z)));
            return box;
        }
    }

    private Entity With<T>(T component)
        where T : struct
    {
        Entity entity = entities.Create();
        entities.Add(entity, component);
        return entity;
    }

    private record struct Health(int Value);

    private struct Marker;

    private struct Pointer : IRelinkable
    {
        public Entity Target;

        /// <summary>
        /// Replaces the target only if it is the given original, so pointers to other entities stay
        /// as they are.
        /// </summary>
        public void Relink(Entity original, Entity copy) => Target = Target == original ? copy : Target;
    }

    private sealed class Counter : EntitySystem
    {
        public int Ticks { get; private set; }

        protected override void Tick() => Ticks++;
    }
}
