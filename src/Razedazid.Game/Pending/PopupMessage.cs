/*
 * Throws NotImplementedException from Init, whose arguments may each be null.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class PopupMessage : PellgrovePopup
{
    public void Init(string? title, string? message, SceneObject? obj) => throw new NotImplementedException();
}
