/*
 * Throws NotImplementedException from Init; productId is declared nullable, results is not.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class PopupRandomRuneDraw : PellgrovePopup
{
    public void Init(string? productId, List<RuneDrawResult> results) => throw new NotImplementedException();
}
