/*
 * Runs CrowdSystem in a bare EntityWorld and checks how agents walk, spread out and avoid one
 * another. Agent creates an entity with the components the system is tested on, Run or a direct
 * Update moves time on, and PositionOf reads the outcome. Time passes in steps of the length the
 * system is set to, so results are measured in simulated seconds.
 */
using Razedazid.Engine.Navigation;

namespace Razedazid.Engine.Tests.Navigation;

public class CrowdTests
{
    private const float Step = 1 / 30f;
    private const float Radius = 0.5f;
    private const int Ground = 1;
    private const int Air = 2;

    private readonly EntityWorld world = new();

    public CrowdTests()
    {
        // Equal to the time passed to Update, so that one update stands for one step of the
        // system.
        world.FixedStep.Timestep = Step;
        world.FixedStep.Add(new CrowdSystem());
    }

    private EntityManager Entities => world.Entities;

    [Fact]
    public void AWalkerKeepsItsPaceAndHeightAndStopsOnItsDestination()
    {
        // The goal lies at height 0 and the walker at 7. The expected end (12, 7, 0) shows that
        // the goal's height is ignored.
        Entity walker = Agent(new Vector3(0, 7, 0), goal: new Vector3(12, 0, 0));
        Run(1);
        float before = PositionOf(walker).X;
        Run(1);
        // Measured over the second second, so that setting off doesn't count. The distance of 4 is
        // the speed given in Agent.
        Assert.Equal(4, PositionOf(walker).X - before, 0.01f);

        Run(2);
        Assert.InRange(Vector3.Distance(PositionOf(walker), new Vector3(12, 7, 0)), 0, 0.03f);
    }

    [Fact]
    public void AgentsOnOneSpotSpreadOutAndComeToRest()
    {
        Entity[] crowd = [.. Enumerable.Range(0, 40).Select(_ => Agent(Vector3.Zero))];
        Run(5);
        Vector3[] settled = [.. crowd.Select(PositionOf)];
        Run(1);

        // Agents may overlap by 0.02 at most, so within 0.98 of a position there must be one
        // match, the agent itself.
        Assert.All(settled, a => Assert.Single(settled, b => Vector3.Distance(a, b) < (2 * Radius) - 0.02f));
        Assert.All(crowd.Zip(settled), pair => Assert.InRange(Vector3.Distance(PositionOf(pair.First), pair.Second), 0, 0.01f));
    }

    [Theory]
    [InlineData(Ground, true)]
    [InlineData(Air, false)]
    public void AWalkerGoesRoundALineOnItsOwnLayerWithoutShovingIt(int layer, bool swerves)
    {
        // Seven agents stand at z from -3 to 3, one unit apart. That equals their diameter, so
        // there is no gap to slip through.
        Entity[] line = [.. Enumerable.Range(-3, 7).Select(z => Agent(new Vector3(5, 0, z), layer: layer))];
        Entity walker = Agent(Vector3.Zero, goal: new Vector3(10, 0, 0));
        float widest = 0;
        for (int i = 0; i < 6 / Step; i++)
        {
            world.Update(Step);
            widest = MathF.Max(widest, MathF.Abs(PositionOf(walker).Z));
        }

        Assert.Equal(10, PositionOf(walker).X, 0.05f);
        // Going round means that the walker's centre passes beyond the outermost agent at z = 3 or
        // -3. On the other layer it walks straight through.
        Assert.Equal(swerves, widest > 3);
        Assert.All(line, agent => Assert.Equal(5, PositionOf(agent).X, 0.01f));
    }

    [Fact]
    public void WalkersThatMeetHeadOnPassEachOther()
    {
        // Both walk on the same straight line, so neither has a free side to begin with.
        Entity eastward = Agent(Vector3.Zero, goal: new Vector3(10, 0, 0));
        Entity westward = Agent(new Vector3(10, 0, 0), goal: Vector3.Zero);
        Run(5);

        Assert.Equal(10, PositionOf(eastward).X, 0.05f);
        Assert.Equal(0, PositionOf(westward).X, 0.05f);
    }

    private Entity Agent(Vector3 position, Vector3? goal = null, int layer = Ground)
    {
        Entity agent = Entities.Create();
        Entities.Add(agent, LocalTransform.At(position));
        // Without a goal the agent is stopped with its own position as destination, so it may be
        // pushed apart from others but has nowhere to go.
        Entities.Add(agent, new AgentBody { Destination = goal ?? position, IsStopped = goal is null });
        Entities.Add(agent, new AgentShape(Radius, 2));
        Entities.Add(agent, new AgentLocomotion(4));
        Entities.Add(agent, new AgentLayers(layer, layer));
        // The last argument limits avoidance to the agent's own layer, which is why a Ground
        // walker takes no notice of a line in the Air.
        Entities.Add(agent, new AgentAvoidance(Radius, 2.1f, MathF.PI, layer));
        return agent;
    }

    private Vector3 PositionOf(Entity agent) => Entities.Get<LocalTransform>(agent).Position;

    private void Run(float seconds)
    {
        // Rounded for the same number of steps whatever the float division yields: 1 second is 30
        // updates.
        for (int i = 0; i < MathF.Round(seconds / Step); i++)
        {
            world.Update(Step);
        }
    }
}
