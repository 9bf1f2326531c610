/*
 * Supplies the colours of element gauges, text outlines and health bars. Both element dictionaries
 * are built from ColorOf, so a change there alters the gauge and its outline together.
 */
namespace Razedazid.Game.Rules;

public sealed partial class GameConfig
{
    /// <summary>
    /// Outlines keep four fifths of this dark tone and take one fifth from the element.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#1d1424");

    public IReadOnlyDictionary<EElement, Color> ElementGaugeColors { get; } = ForAll<EElement, Color>(ColorOf);

    /// <summary>The colour of the outline round a text in an element's colour.</summary>
    public IReadOnlyDictionary<EElement, Color> OutlineMaterials { get; } =
        ForAll((EElement element) => Color.Lerp(Ink, ColorOf(element), 0.2f));

    public SteppedGradient PlayerHealthBarColor { get; } =
        new((0.25f, Color.Hex("#f2a93b")), (0.5f, Color.Hex("#b4e05f")), (1f, Color.Hex("#59d98e")));

    public SteppedGradient EnemyHealthBarColor { get; } =
        new((0.25f, Color.Hex("#c22f4c")), (0.5f, Color.Hex("#e4405e")), (1f, Color.Hex("#ff5470")));

    /// <summary>
    /// Elements without an arm of their own share the last, greyish colour.
    /// </summary>
    private static Color ColorOf(EElement element) => Color.Hex(element switch
    {
        EElement.R => "#ff6a3d",
        EElement.B => "#4cc3ff",
        EElement.Y => "#ffd23f",
        EElement.P => "#b37bff",
        _ => "#c6bfb4",
    });
}
