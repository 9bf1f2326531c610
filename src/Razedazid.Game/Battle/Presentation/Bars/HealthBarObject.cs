/*
 * Each late tick reads the health and shield of one entity, decides from them and the device
 * settings whether the bar shows, and places it above the entity's head. The numbers reach the
 * drawn bar through a Quantity object that both share. Units and towers have separate templates: a
 * unit's bar scales with its health and carries a level text, while a tower's has a fixed width
 * and a label with the amounts. The object destroys itself once its entity is no longer placed.
 */
using System.Globalization;

namespace Razedazid.Game.Battle;

/// <summary>Keeps a health bar over a unit or tower.</summary>
public sealed class HealthBarObject : Component
{
    public const string LevelTextName = "UnitLevelText";

    private const float SegmentAmount = 100;
    private const float MinWidth = 5;
    private const float LevelTextGap = 0.28f;

    public required Quantity Quantity;
    public required QuantityBar Bar;
    public WorldLabel? Label;

    /// <summary>The bar's width grows with the maximum health.</summary>
    public bool applyScale = true;

    /// <summary>The camera's pitch in degrees: the bar stands that far from the vertical, as the figure does.</summary>
    public float angle;
    public float yoffset;
    public bool showAlways;
    public Entity parentEntity;
    public EntityManager entityManager = null!;
    public SceneObject? levelText;

    /// <summary>
    /// Width grows more slowly than health: at a scale of 1, 100 health gives 17 and 1000 gives 50.
    /// Very low health, such as 1, would come out negative and gets MinWidth instead. QuantityBar
    /// clamps the result again when it draws.
    /// </summary>
    public static float WidthFor(int maxHealth)
    {
        var width = (MathF.Pow(maxHealth, 0.4f) - 1.5f) * 3.4878f;
        return MathF.Round((width > MinWidth ? width : MinWidth) * GlobalSetting.I.HealthBarScale);
    }

    public void DestroyThis()
    {
        Quantity.Amount = Quantity.SubAmount = 0;
        SceneObject.Destroy();
    }

    protected override void OnCreated() => entityManager = BattleWorld.I.Entities;

    /// <summary>
    /// Only the child bar is switched off, so this component keeps ticking and can switch it on
    /// again.
    /// </summary>
    protected override void OnStarted() => Bar.SceneObject.SetActive(false);

    protected override void LateTick()
    {
        // This has to come before the stats are read, since the entity may have gone since the
        // last frame.
        if (!entityManager.IsPlaced(parentEntity))
        {
            DestroyThis();
            return;
        }

        ref readonly var stat = ref entityManager.Get<UnitStat>(parentEntity);
        var (settings, maxHealth) = (UserDeviceSettings.I, stat.MaxHealth);
        // A unit at full health without a shield needs no bar. The player's hide setting beats
        // everything else, including showAlways.
        var wanted = showAlways || stat.Health != maxHealth || stat.Shield != 0;
        var visible = !settings.hideHpBarAlways && (settings.showHpBarAlways || wanted);
        levelText?.SetActive(settings.showLevel);
        if (visible)
        {
            // The bar is placed and filled before it is activated below, so it does not appear for
            // a frame at an old place or with old numbers.
            Transform.Position = SnapToPixel(PointAboveHead());
            Show(stat.Health, stat.Shield, maxHealth);
        }

        Bar.SceneObject.SetActive(visible);
    }

    [Address("LifeBarUnit")]
    private static SceneObject UnitTemplate()
    {
        // Component and bar get the same Quantity instance; with two, the drawn bar would not
        // follow the health.
        var bar = new QuantityBar { Quantity = new(), Height = 4 };
        var level = new SceneObject(LevelTextName).With(new WorldLabel { Size = 0.42f, Color = Palette.Text });
        return new SceneObject("LifeBarUnit")
            .With(new HealthBarObject { Quantity = bar.Quantity, Bar = bar, levelText = level })
            .With(new SceneObject("Bar").With(bar).With(level));
    }

    [Address("LifeBarTower")]
    private static SceneObject TowerTemplate()
    {
        var bar = new QuantityBar { Quantity = new(), Width = 120, Height = 13 };
        var label = new WorldLabel { Size = 0.7f, Offset = new(0, 0.72f), StaysOnScreen = true };
        return new SceneObject("LifeBarTower")
            .With(new HealthBarObject
            {
                Quantity = bar.Quantity,
                Bar = bar,
                Label = label,
                applyScale = false,
                showAlways = true,
            })
            .With(new SceneObject("Bar").With(bar).With(label));
    }

    /// <summary>A bar that lay between two pixels would shimmer as its unit walks.</summary>
    private static Vector3 SnapToPixel(Vector3 point)
    {
        if (Camera.Main?.View is not { } view)
        {
            return point;
        }

        // Only the screen x and y are rounded down; the depth is kept so that the point returns to
        // the same distance from the camera.
        var onScreen = view.WorldToScreen(point);
        return view.ScreenToWorld(new Vector3(MathF.Floor(onScreen.X), MathF.Floor(onScreen.Y), onScreen.Z));
    }

    private Vector3 PointAboveHead()
    {
        var unit = entityManager.Get<Unit>(parentEntity);
        // An entity with no unit id is treated as a tower and takes its height from the global
        // settings.
        var height = (unit.UnitId == EUnitId.None ? GlobalSetting.I.TowerHeight : unit.Spec().Height) + unit.Hover() + yoffset;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return BattleWorld.I.DrawnTransform(parentEntity).Position + (height * new Vector3(0, cos, sin));
    }

    private void Show(int health, float shield, int maxHealth)
    {
        // The blow that fells a tower can take its health below zero.
        var amount = MathF.Max(0, health + shield);
        var maximum = MathF.Max(maxHealth, amount);
        // This must be worked out before the maximum is overwritten below, or the label would miss
        // a change of the maximum alone.
        var changed = Quantity.MaximumAmount != maximum || Quantity.Amount != amount;
        if (Quantity.MaximumAmount != maximum)
        {
            Quantity.MaximumAmount = maximum;
            Bar.SegmentAmount = SegmentAmount;
            // The width follows the maximum health without the shield, and is set before the level
            // text, whose offset depends on the drawn width.
            Bar.Width = applyScale ? WidthFor(maxHealth) : Bar.Width;
            levelText?.Get<WorldLabel>()?.Offset = new Vector2(-(Bar.DrawnWidth / 2) - LevelTextGap, 0);
        }

        (Quantity.Amount, Quantity.SubAmount) = (amount, health);
        // The text is formatted only on a change, which spares a new string every frame.
        if (changed && Label is not null)
        {
            Label.Text = string.Create(CultureInfo.InvariantCulture, $"{amount:0.##}/{maximum:0.##}");
        }
    }
}
