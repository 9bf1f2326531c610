namespace Razedazid.Game.Battle;

/// <summary>Where an effect is in this frame, and the figure it plays on.</summary>
/// <param name="FeetLift">From <paramref name="Position"/> up to the subject's drawn feet.</param>
public readonly record struct EffectPlace(
    Vector3 Position, Vector3 Ground, float Scale, bool FacesLeft, float SubjectHeight = 0, float FeetLift = 0)
{
    public float LiftTo(EffectAnchor anchor) => anchor switch
    {
        EffectAnchor.Body => FeetLift + (SubjectHeight / 2),
        EffectAnchor.Head => FeetLift + SubjectHeight,
        EffectAnchor.Feet => FeetLift,
        _ => 0,
    };
}

/// <summary>
/// Plays emitters from the moment it is created. Under a <see cref="Vfx"/>, it fits them to the unit concerned.
/// </summary>
public sealed class EffectView : WorldGraphic
{
    // Blows on a tower land at its gate, not halfway up.
    private const float TowerTargetHeight = 2.6f;

    private Vfx? _vfx;
    private double _born;
    private int _seed;
    private float _lasts;

    public required Emitter[] Emitters { get; init; }

    /// <summary>Goes on while the fight is paused.</summary>
    public bool Unscaled { get; init; }

    private double Now => Unscaled ? GameTime.UnscaledNow : GameTime.Now;

    public override void AddSprites(SpriteBatch batch)
    {
        var age = (float)(Now - _born);
        if (age > _lasts)
        {
            return;
        }

        var place = Place();
        foreach (var emitter in Emitters)
        {
            emitter.AddSprites(batch, place, age, _seed);
        }
    }

    protected override void OnCreated()
    {
        _vfx = SceneObject.GetInParent<Vfx>();
        _born = Now;
        _seed = PerRun<Serial>.Value.Next++ * 7919;
        foreach (var emitter in Emitters)
        {
            _lasts = MathF.Max(_lasts, emitter.Loops || emitter.Steady ? float.MaxValue : emitter.Seconds + emitter.Stagger);
        }
    }

    private static float HeightOf(Unit unit) => unit.UnitId == EUnitId.None ? TowerTargetHeight : unit.Spec().Height;

    private EffectPlace Place()
    {
        var position = Transform.Position;
        var place = new EffectPlace(position, position, Transform.WorldScale.Y, Transform.Forward.X < 0);
        if (_vfx is not { FollowEntity: true, manager: var entities, parentEntity: var entity } || !entities.IsPlaced(entity))
        {
            return place;
        }

        if (entities.Has<ActionEventBox>(entity))
        {
            ref readonly var area = ref entities.Get<ActionEventBox>(entity);
            var onSelf = GameConfig.I.ActionEventSpecs[area.Id].EventOn == EActionPoint.Self;
            var subject = onSelf ? area.UnitEnv.selfUnit : area.UnitEnv.targetUnit;
            return place with { SubjectHeight = HeightOf(subject), FeetLift = subject.Hover() };
        }

        if (entities.TryGet(entity, out Unit unit))
        {
            var ground = BattleWorld.I.DrawnTransform(entity).Position;
            var feetLift = unit.Hover() - Vector3.Distance(position, ground);
            return place with { Ground = ground, SubjectHeight = HeightOf(unit), FeetLift = feetLift };
        }

        return place;
    }

    private sealed class Serial
    {
        public int Next;
    }
}
