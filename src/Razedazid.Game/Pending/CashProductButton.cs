/*
 * Throws NotImplementedException from both flags, on get and on set, so neither holds a value.
 */
namespace Razedazid.Game.Shop;

public partial class CashProductButton : PellgroveBehaviour
{
    public bool doScale { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool doRotation { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
