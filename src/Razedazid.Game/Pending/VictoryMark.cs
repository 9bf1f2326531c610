/*
 * Throws NotImplementedException when Play is called, so no Task is returned.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class VictoryMark : PellgroveBehaviour
{
    public Task Play() => throw new NotImplementedException();
}
