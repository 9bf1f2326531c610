/*
 * Holds the popup's address as a const, which other assemblies copy when compiled.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class PopupRune : PellgrovePopup
{
    public const string Address = "SmallPopup-Rune";
}
