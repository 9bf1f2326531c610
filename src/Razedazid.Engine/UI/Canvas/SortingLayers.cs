namespace Razedazid.Engine.UI;

/// <summary>The layers canvases are drawn in, back to front. The world is drawn between the first two.</summary>
public static class SortingLayers
{
    public const string Backdrop = "Backdrop";
    public const string Default = "Default";
    public const string View = "View";
    public const string Popup = "Popup";
    public const string MenuPopup = "MenuPopup";
    public const string Menu = "Menu";
    public const string Top = "Top";
    public const string Blocker = "Blocker";

    /// <summary>For what has to take input even while it is blocked.</summary>
    public const string Alert = "Alert";

    private static readonly string[] Order = [Backdrop, Default, View, Popup, MenuPopup, Menu, Top, Blocker, Alert];

    /// <summary>Higher is nearer: below 0 behind the world, 0 for the default layer and for a name that is no layer.</summary>
    public static int ValueOf(string layer) => Array.IndexOf(Order, layer) is >= 0 and var index ? index - 1 : 0;
}
