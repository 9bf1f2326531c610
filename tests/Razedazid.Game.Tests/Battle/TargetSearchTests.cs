/*
 * Compares TargetSearch and the combat snapshot with a slow reference over 200 random reaches on
 * one crowded field. The reference walks the enemies in query order, draws a number for each one
 * in reach and sorts with LINQ. Both sides start from the same random state and must make the same
 * number of draws in the same order, which is checked after each round. A mismatch therefore shows
 * up as a wrong target, a wrong order or a diverged generator.
 */
namespace Razedazid.Game.Tests.Battle;

/// <summary>Holds the shortcuts against the plain way: measure everyone, draw for each candidate, sort them all.</summary>
public class TargetSearchTests : ArenaTest
{
    private const float OwnRadius = 0.5f;

    [Theory]
    [InlineData(EUnitPlacement.Ground, new ETargetSearch[0])]
    [InlineData(EUnitPlacement.Ground, new[] { ETargetSearch.Nearest, ETargetSearch.Farthest, ETargetSearch.Random })]
    [InlineData(EUnitPlacement.Air, new[] { ETargetSearch.Farthest, ETargetSearch.NoShield })]
    [InlineData(EUnitPlacement.Any, new[] { ETargetSearch.None, ETargetSearch.NoShield, ETargetSearch.Random })]
    [InlineData(EUnitPlacement.Any, new[] { ETargetSearch.NoShield, ETargetSearch.Nearest, ETargetSearch.Random })]
    public void EverySearchFindsTheSameTargetsInTheSameOrderWithTheSameDraws(EUnitPlacement place, ETargetSearch[] criteria)
    {
        // The fixed seed makes the field and the reaches the same on each run.
        var dice = new Random(7);
        FillField(dice);
        var context = new CombatContext(World) { Env = { Random = XorshiftRandom.CreateFromIndex(1) } };
        // Taken once, after the field is filled; nothing moves during the rounds, so it stays
        // valid for all of them.
        context.Snapshot.Take();
        var search = new TargetSearch(context);
        var action = new ActionSpec { TargetSearch = [.. criteria] };
        var targets = new EntityBuffer<Target>();
        XorshiftRandom random = context.Env.Random;
        // Leaves out dummies and units of the wrong placement. The order of this array decides
        // both the draws and the ties.
        Entity[] enemies = Array.FindAll(
            Entities.Query().With<Unit>().Without<DummyTag>().ToArray(),
            entity => Entities.Get<Unit>(entity).Team == ETeam.Enemy && RazedazidUtil.Check(SpecOf(entity).Placement, place));

        for (int round = 0; round < 200; round++)
        {
            var reach = new TargetSearch.Reach(
                context.Snapshot.OpponentsOf(ETeam.Player, place), GridPoint(dice), OwnRadius, Range: dice.Next(6));
            // MinBy keeps the first of several equally near enemies, so the snapshot must settle
            // ties in the same order.
            Assert.Equal(
                enemies.MinBy(enemy => SquaredDistance(enemy, reach.From)),
                context.Snapshot.Entries[reach.Opponents.Nearest(reach.From)].Entity);

            // Only the count is compared, but building the list also advances the reference
            // generator as AnyTarget must advance its own.
            Assert.Equal(Candidates(enemies, reach, ref random).Count > 0, search.AnyTarget(reach));

            search.FindTargets(reach, action, targets);
            List<Candidate> sorted = Sorted(Candidates(enemies, reach, ref random), criteria, reach.From);
            Assert.Equal(sorted, Listed(targets));

            if (sorted.Count > 0)
            {
                // The first target may turn out to be gone, so two more are needed to strike two.
                reach = reach with { From = GridPoint(dice) };
                search.FindOtherTargets(reach, wanted: 2, targets);
                // The first target is skipped only after a number has been drawn for it, and the
                // others keep the order of the candidates, unsorted.
                var others = Candidates(enemies, reach, ref random).Where(other => other.Entity != sorted[0].Entity);
                Assert.Equal([sorted[0], .. others.Take(2)], Listed(targets));
            }

            Assert.Equal(random.State, context.Env.Random.State);
        }
    }

    // Whole coordinates make many distances equal, and put some enemies exactly on the edge of the reach.
    private static Vector3 GridPoint(Random dice) => new(dice.Next(-8, 9), dice.Next(2), dice.Next(-4, 5));

    private static IEnumerable<Candidate> Listed(EntityBuffer<Target> targets) =>
        targets.ToArray().Select(target => new Candidate(target.Entity, target.randomValue));

    /// <summary>
    /// Of the 90 units, 23 are the player's, 30 fly and 9 are dummies; the different strides mix
    /// these traits. Shields are 0 or 1, so NoShield leaves many ties for the next criterion.
    /// </summary>
    private void FillField(Random dice)
    {
        AddTower(ETeam.Enemy, x: 1);
        Entity[] units = Spawn([.. Enumerable.Range(0, 90).Select(i =>
            Request(i % 4 == 0 ? ETeam.Player : ETeam.Enemy, i % 3 == 0 ? Flyer : Bystander)
                with { position = GridPoint(dice), isDummy = i % 11 == 0 })]);
        Array.ForEach(units, unit => StatOf(unit).Shield = dice.Next(2));
    }

    private UnitSpec SpecOf(Entity entity) => Config.UnitSpecs[Entities.Get<Unit>(entity).UnitId];

    private float SquaredDistance(Entity entity, Vector3 from) =>
        Vector3.DistanceSquared(Entities.Get<LocalTransform>(entity).Position, from);

    private List<Candidate> Candidates(Entity[] enemies, TargetSearch.Reach reach, ref XorshiftRandom random)
    {
        List<Candidate> candidates = [];
        foreach (Entity enemy in enemies)
        {
            // The reach runs from edge to edge: a diameter of 1 and a range of 2 give 0.5 + 0.5 +
            // 2 = 3. The comparison is strict, so an enemy at exactly 3 is out.
            float limit = (SpecOf(enemy).CollisionDiameter / 2) + OwnRadius + reach.Range;
            if (SquaredDistance(enemy, reach.From) < limit * limit)
            {
                candidates.Add(new Candidate(enemy, random.NextFloat()));
            }
        }

        return candidates;
    }

    /// <summary>
    /// Towers come last whatever the criteria, since false sorts before true. LINQ's ordering is
    /// stable, so full ties, or an empty list of criteria, keep the candidates' order.
    /// </summary>
    private List<Candidate> Sorted(List<Candidate> candidates, ETargetSearch[] criteria, Vector3 from) =>
    [
        .. criteria.Aggregate(
            candidates.OrderBy(candidate => Entities.Has<TowerTag>(candidate.Entity)),
            (order, criterion) => order.ThenBy(candidate => criterion switch
            {
                ETargetSearch.Nearest => SquaredDistance(candidate.Entity, from),
                ETargetSearch.Farthest => -SquaredDistance(candidate.Entity, from),
                ETargetSearch.NoShield => StatOf(candidate.Entity).Shield > 0 ? 1 : 0,
                ETargetSearch.Random => candidate.Draw,
                _ => 0,
            })),
    ];

    /// <summary>
    /// A record compares by value, so comparing two lists checks the entity and its draw together.
    /// </summary>
    private sealed record Candidate(Entity Entity, float Draw);
}
