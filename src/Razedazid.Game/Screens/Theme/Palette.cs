namespace Razedazid.Game.Screens.Theme;

public static class Palette
{
    /// <summary>The outline of every figure, frame and letter.</summary>
    public static readonly Color Ink = Color.Hex("#1d1424");
    public static readonly Color Panel = Color.Hex("#241f33");
    public static readonly Color Raised = Color.Hex("#352d4a");
    public static readonly Color Rim = Color.Hex("#8a6f45");
    public static readonly Color Dimmer = Color.Hex("#0e0b16").WithAlpha(0.7f);

    public static readonly Color Text = Color.Hex("#f6efe0");
    public static readonly Color Muted = Color.Hex("#c6bfb4");
    public static readonly Color Highlight = Color.Hex("#fbff85");
    public static readonly Color Warning = Color.Hex("#ff6b5e");
    public static readonly Color Gold = Color.Hex("#ffd98a");

    public static readonly Color Primary = Color.Hex("#f2a93b");
    public static readonly Color Confirm = Color.Hex("#5cb85f");
    public static readonly Color Neutral = Color.Hex("#5a5378");
    public static readonly Color Danger = Color.Hex("#d1495b");

    /// <summary>
    /// What the colours of a control that cannot be used now are multiplied by: dark enough that a disabled orange or
    /// green button does not pass for one in a deeper shade.
    /// </summary>
    public static readonly Color DisabledTint = new(0.42f, 0.4f, 0.46f);

    public static readonly Color Player = Color.Hex("#59d98e");
    public static readonly Color Enemy = Color.Hex("#ff5470");

    public static Color Of(EElement element) => element switch
    {
        EElement.R => Color.Hex("#ff6a3d"),
        EElement.B => Color.Hex("#4cc3ff"),
        EElement.Y => Color.Hex("#ffd23f"),
        EElement.P => Color.Hex("#b37bff"),
        _ => Muted,
    };

    public static Color Of(ERarityGrade grade) => (int)grade switch
    {
        1 => Color.Hex("#6fd06f"),
        2 => Color.Hex("#4ca3ff"),
        3 => Color.Hex("#b866ff"),
        4 => Color.Hex("#ffb02e"),
        _ => Color.Hex("#b8b8b8"),
    };
}
