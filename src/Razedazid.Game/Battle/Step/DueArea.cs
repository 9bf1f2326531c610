/*
 * Reduces a damage area to a small value that can be tested against many victims without looking
 * up its specs again. The constructor resolves shape, side, placement and size from the specs of
 * the action event and the ability. Reaches then combines the geometry of Covers with the tests
 * for side and placement.
 */
namespace Razedazid.Game.Battle;

/// <summary>A damage area whose tick is due, reduced to what decides whom it reaches.</summary>
internal readonly struct DueArea
{
    private readonly Shape shape;
    private readonly Entity onlyVictim;
    private readonly Entity source;
    private readonly ETeam sourceTeam;
    private readonly bool hitsSourceOnly;
    /// <summary>
    /// Null means that placement does not matter.
    /// </summary>
    private readonly EUnitPlacement? place;
    private readonly Vector2 centre;
    private readonly Vector2 direction;
    private readonly Vector2 size;
    private readonly float radius;

    public DueArea(CombatContext context, Entity entity, in ActionEventBox area)
    {
        ref readonly ActionEventSpec spec = ref context.SpecOf(area.Id);
        ref readonly TargetSelectionOption option = ref spec.TargetSelectionOption;
        ref readonly AbilitySpec ability = ref context.SpecOf(area.SourceAbilityId);
        ref readonly LocalTransform transform = ref context.Transforms[entity];
        Entity = entity;
        shape = ShapeOf(spec.TargetType, spec.TargetSelection, option.Type);
        source = area.UnitEnv.self;
        sourceTeam = area.UnitEnv.selfUnit.Team;
        hitsSourceOnly = spec.TargetType == ETargetType.Self;
        // Matters for Shape.OneUnit alone; the other shapes go by position.
        onlyVictim = hitsSourceOnly ? source : area.UnitEnv.target;
        // Damage that does not come from a unit's action ability, such as that of a buff, is not
        // limited by placement.
        bool isAttack = area.SourceAbilityId != EAbilityId.None && ability.TriggerType == ETriggerType.UnitAction;
        place = isAttack ? ability.Action.TargetPlace : null;
        centre = transform.Position.XZ();
        direction = transform.Forward.XZ();
        size = option.RectSize;
        float sourceRadius = context.SpecOf(area.UnitEnv.selfUnit.UnitId).CollisionDiameter / 2;
        // Joins the radii as a root of squares, which adds the areas of the two circles: a source
        // radius of 3 and an option radius of 4 give 5, not 7.
        radius = option.UnitCollisionProportion
            ? MathF.Sqrt((sourceRadius * sourceRadius) + (option.Radius * option.Radius))
            : option.Radius;
    }

    private enum Shape : byte
    {
        Nothing,
        OneUnit,
        Circle,
        Rectangle,
    }

    public Entity Entity { get; }

    /// <summary>The rectangle's length runs along <paramref name="rectDirection"/>.</summary>
    public static bool IsCircleRectangleOverlapping(
        Vector2 circlePos, float circleRadius, Vector2 rectCenter, Vector2 rectDirection, float rectLength, float rectWidth)
    {
        // Turns the problem into the rectangle's own axes, so rectDirection must not be zero. For
        // direction (1, 0), length 10 and width 4 around the origin, a circle at (6, 1) has its
        // nearest point at (5, 1); a radius of 1 just touches, and touching counts.
        Vector2 along = Vector2.Normalize(rectDirection);
        Vector2 offset = circlePos - rectCenter;
        var local = new Vector2(Vector2.Dot(offset, along), Vector2.Cross(along, offset));
        var half = new Vector2(rectLength / 2, rectWidth / 2);
        return Vector2.DistanceSquared(local, Vector2.Clamp(local, -half, half)) <= circleRadius * circleRadius;
    }

    /// <summary>
    /// An area that hits its source alone still has to cover it; otherwise the victim must be of
    /// another team.
    /// </summary>
    public bool Reaches(in Victim victim) =>
        Covers(victim)
        && (hitsSourceOnly ? victim.Entity == source : victim.Team != sourceTeam)
        && (place is not { } reached || RazedazidUtil.Check(reached, victim.Placement));

    /// <summary>
    /// The first arm rules out other sides whatever the selection, so the arms below deal with
    /// Enemy and Self alone.
    /// </summary>
    private static Shape ShapeOf(ETargetType side, ETargetSelection selection, EAreaType type) => (side, selection, type) switch
    {
        (not (ETargetType.Enemy or ETargetType.Self), _, _) => Shape.Nothing,
        (_, ETargetSelection.None or ETargetSelection.Single or ETargetSelection.Multiple, _) => Shape.OneUnit,
        (_, ETargetSelection.Area, EAreaType.Circle) => Shape.Circle,
        (_, ETargetSelection.Area, EAreaType.Rectangle) => Shape.Rectangle,
        _ => Shape.Nothing,
    };

    private bool Covers(in Victim victim) => shape switch
    {
        Shape.OneUnit => victim.Entity == onlyVictim,
        Shape.Circle => Vector2.DistanceSquared(victim.Position, centre) <= (victim.Radius + radius) * (victim.Radius + radius),
        Shape.Rectangle => IsCircleRectangleOverlapping(victim.Position, victim.Radius, centre, direction, size.X, size.Y),
        _ => false,
    };

    public readonly record struct Victim(Entity Entity, ETeam Team, EUnitPlacement Placement, Vector2 Position, float Radius);
}
