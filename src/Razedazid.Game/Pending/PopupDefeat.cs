/*
 * Throws NotImplementedException whether bWin is read or set.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class PopupDefeat : PellgrovePopup
{
    public bool bWin { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
