/*
 * Multiplies the colours of the graphics and outlines below an object by groupColor, and can put
 * the recorded ones back. Init fills two dictionaries with base colours; ApplyColorToGroup and
 * Rollback walk those dictionaries, so before Init they change nothing. Callers set groupColor
 * first and then call ApplyColorToGroup.
 */
namespace Razedazid.Foundation;

/// <summary>Tints every graphic and outline under this object, and restores them.</summary>
public sealed class CanvasColorGroup : Component
{
    private const float SameColorDistanceSquared = 1e-10f;

    public Color groupColor = Color.White;

    private readonly Dictionary<Graphic, Color> orgGraphicColorDic = [];
    private readonly Dictionary<Outline, Color> orgOutlineColorDic = [];
    private List<Graphic>? graphics;
    private List<Outline>? outlines;
    private bool initialized;

    /// <summary>Records the present colours as the base colours.</summary>
    public void Init()
    {
        Collect(includeInactive: false);
        // Overwrites earlier entries, so a call while the group is tinted would record the tint as
        // the base; roll back first.
        graphics!.ForEach(graphic => orgGraphicColorDic[graphic] = graphic.Color);
        outlines!.ForEach(outline => orgOutlineColorDic[outline] = outline.Color);
        initialized = true;
    }

    public void Rollback()
    {
        Collect(includeInactive: false);
        foreach (var (graphic, color) in orgGraphicColorDic)
        {
            graphic.Color = color;
        }

        foreach (var (outline, color) in orgOutlineColorDic)
        {
            outline.Color = color;
        }
    }

    /// <summary>What is tinted already, or was recoloured since it was recorded, is left alone.</summary>
    public void ApplyColorToGroup()
    {
        Collect(includeInactive: true);
        foreach (var (graphic, color) in orgGraphicColorDic)
        {
            graphic.Color = Tinted(graphic.Color, color);
        }

        foreach (var (outline, color) in orgOutlineColorDic)
        {
            outline.Color = Tinted(outline.Color, color);
        }
    }

    protected override void OnCreated()
    {
        if (!initialized)
        {
            Init();
        }
    }

    /// <summary>
    /// The current colour is compared with the base, so a second call does not tint twice: base 1
    /// with group 0.75 gives 0.75, which no longer matches and stays. Alpha is kept from the
    /// current colour.
    /// </summary>
    private Color Tinted(Color current, Color baseColor) =>
        Vector4.DistanceSquared(current.ToVector(), baseColor.ToVector()) < SameColorDistanceSquared
            ? (baseColor * groupColor).WithAlpha(current.A)
            : current;

    /// <summary>
    /// The first call fixes both lists; a later call with another includeInactive value changes
    /// nothing.
    /// </summary>
    private void Collect(bool includeInactive)
    {
        graphics ??= SceneObject.GetAllInChildren<Graphic>(includeInactive);
        outlines ??= SceneObject.GetAllInChildren<Outline>(includeInactive);
    }
}
