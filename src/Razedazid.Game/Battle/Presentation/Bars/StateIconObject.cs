/*
 * Shows a unit's state flags as icons that follow it on screen. Template builds one hidden icon
 * for each flag and fixes which row it stands in. LateTick then reads the unit's flags each frame,
 * places the whole row above the unit, and hands over to Show when the flags have changed. Show
 * switches icons on and off and has Centre spread both rows again. parentEntity must be set before
 * the first LateTick, because everything is looked up through it.
 */
namespace Razedazid.Game.Battle;

/// <summary>Two centred rows of icons over a unit, showing its <see cref="EUnitState"/> flags.</summary>
public sealed partial class StateIconObject : Component
{
    /// <summary>How much higher an air unit's icons stand.</summary>
    public const float AirLift = 0.7f;

    private const float IconHeight = 0.85f;

    /// <summary>The flags shown at the moment.</summary>
    public EUnitState state;
    public Entity parentEntity;
    public float ScaleFactor = 1;
    public Vector3 offset;
    public float spacing = 0.75f;
    public EntityManager entityManager = null!;
    public OrderedDictionary<EUnitState, SceneObject> stateIconObjects = [];
    public List<EUnitState> highIcons = [EUnitState.KeyEnhancement, EUnitState.RelicEnhancement];
    public List<EUnitState> lowIcons =
        [EUnitState.GeneralEnhancement, EUnitState.Invincible, EUnitState.Incapacitated, EUnitState.CanUpgrade];

    public static SceneObject Template()
    {
        var row = new StateIconObject();
        foreach (var flag in Enum.GetValues<EUnitState>().Where(flag => flag != EUnitState.None))
        {
            var icon = new SceneObject(flag.ToString())
                .With(new SpriteRenderer
                {
                    Picture = Picture.At($"icons/states/{flag}"),
                    Height = IconHeight,
                    Layer = SpriteLayer.Overlay,
                });
            // A flag outside lowIcons goes to the upper row, one icon height up. X stays 0 here,
            // since Centre sets it once it is known which icons show.
            icon.Transform.LocalPosition = new Vector3(0, row.lowIcons.Contains(flag) ? 0 : IconHeight, 0);
            icon.SetActive(false);
            row.stateIconObjects.Add(flag, icon);
        }

        return new SceneObject("StateIcons").With(row).With(row.stateIconObjects.Values);
    }

    public void DestroyThis()
    {
        SceneObject.Destroy();
        // The spawner is told by entity, and skipped if there is none.
        Singleton<VfxSpawner>.OrNull?.RemoveStateIcons(parentEntity);
    }

    protected override void OnCreated() => entityManager = BattleWorld.I.Entities;

    protected override void LateTick()
    {
        // A unit that is no longer placed counts as having no flags, so its row goes away by the
        // same path.
        var flags = entityManager.IsPlaced(parentEntity) ? entityManager.Get<UnitStat>(parentEntity).unitState : EUnitState.None;
        if (flags == EUnitState.None)
        {
            DestroyThis();
            return;
        }

        var unit = entityManager.Get<Unit>(parentEntity);
        var height = unit.Spec().Height + (unit.Flies() ? AirLift : 0) + GlobalSetting.I.StateIconOffsetY;
        var feet = BattleWorld.I.DrawnTransform(parentEntity).Position;
        Transform.Position = feet + new Vector3(0, height, 0);
        if (flags != state)
        {
            Show(flags, unit.Flies());
        }

        KeepClearOfControls(feet + new Vector3(0, unit.Spec().Height + unit.Hover(), 0), unit.Spec().CollisionDiameter);
    }

    private void Show(EUnitState flags, bool flies)
    {
        state = flags;

        // A flyer is drawn higher than its row is lifted; its icons make up the difference, to clear its head.
        var raise = flies ? (BattleTemplates.HoverHeight - AirLift) / IconHeight : 0;
        foreach (var (flag, icon) in stateIconObjects)
        {
            icon.SetActive(flags.HasFlag(flag));
            // The pivot is a fraction of the picture's height, which is why the raise was divided
            // by IconHeight. Moving the pivot leaves the transform, and so the row's layout,
            // untouched.
            icon.Require<SpriteRenderer>().Pivot = new Vector2(0.5f, 0.5f - raise);
        }

        Centre(lowIcons);
        Centre(highIcons);
    }

    private void Centre(List<EUnitState> row)
    {
        var shown = stateIconObjects.Where(entry => row.Contains(entry.Key) && entry.Value.ActiveSelf).ToList();
        foreach (var (index, (_, icon)) in shown.Index())
        {
            // Half the span is taken off each index: three icons stand at -0.75, 0 and 0.75, two
            // at -0.375 and 0.375.
            icon.Transform.LocalPosition = icon.Transform.LocalPosition with { X = spacing * (index - ((shown.Count - 1) / 2f)) };
        }
    }
}
