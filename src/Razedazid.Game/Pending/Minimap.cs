/*
 * Throws NotImplementedException from DoAnimToNextTower, whatever the duration.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class Minimap : PellgroveBehaviour
{
    public void DoAnimToNextTower(float duration) => throw new NotImplementedException();
}
