/*
 * Names the stretchable pictures that panels, buttons and gauges are drawn with. A Frame pairs a
 * file name with the width of its shadow margin, and its Picture property turns the name into a
 * path under "ui/". Shared frames are static fields, while those of buttons are made from their
 * ButtonKind on request.
 */
namespace Razedazid.Game.Screens.Theme;

/// <summary>A picture in content/art/ui that stretches to any size.</summary>
/// <param name="Bleed">The margin of the picture that holds only its shadow or glow.</param>
public sealed record Frame(string Name, float Bleed = 0)
{
    /// <summary>
    /// Looked up at each access, so creating a Frame does not itself ask for the picture.
    /// </summary>
    public Picture Picture => Picture.At("ui/" + Name);
}

public static class Frames
{
    /// <summary>
    /// The bleed must match the margin painted in the picture; change both together.
    /// </summary>
    public static readonly Frame Dialog = new("panel", Bleed: 16);
    public static readonly Frame Raised = new("raised", Bleed: 8);
    public static readonly Frame Well = new("well");
    public static readonly Frame Slot = new("slot");
    public static readonly Frame Hud = new("hud");
    public static readonly Frame Tooltip = new("tooltip", Bleed: 8);
    public static readonly Frame Bubble = new("bubble", Bleed: 8);
    public static readonly Frame Pill = new("pill");
    public static readonly Frame Band = new("band");
    public static readonly Frame Header = new("header");
    public static readonly Frame Field = new("field");
    public static readonly Frame Ribbon = new("ribbon");
    public static readonly Frame Focus = new("focus", Bleed: 12);
    public static readonly Frame TabOn = new("tab-on");
    public static readonly Frame TabOff = new("tab-off");
    public static readonly Frame GaugeTrack = new("gauge-track");

    // These are white or grey, and take their colour from a tint.
    public static readonly Frame Card = new("card", Bleed: 8);
    public static readonly Frame CardRim = new("card-rim");
    public static readonly Frame Badge = new("badge");
    public static readonly Frame PlainRibbon = new("ribbon-plain");
    public static readonly Frame GaugeFill = new("gauge-fill");
    public static readonly Frame Rounded = new("rounded");
    public static readonly Frame Circle = new("circle");

    /// <summary>
    /// A kind named Confirm gives "button-confirm", so each kind in use needs a picture of that
    /// name. The invariant lowering keeps the name the same in every system language. Each call
    /// makes a new Frame, but as records two of the same kind compare equal.
    /// </summary>
    public static Frame ButtonOf(ButtonKind kind) => new("button-" + kind.ToString().ToLowerInvariant(), Bleed: 4);

    /// <summary>
    /// Follows the same naming with "round-", but with no bleed.
    /// </summary>
    public static Frame RoundButtonOf(ButtonKind kind) => new("round-" + kind.ToString().ToLowerInvariant());
}
