namespace Razedazid.Game.Shop;

/// <summary>Disables or darkens the button on its object while the player cannot pay the price.</summary>
public sealed class PurchaseButton : Component
{
    /// <summary><see cref="ECurrency.None"/> leaves the button alone.</summary>
    public ECurrency Currency;

    public int Amount;
    public bool DisableIfNotEnough;
    public bool DarkenIfNotEnough;

    protected override void Tick()
    {
        if (Currency == ECurrency.None)
        {
            return;
        }

        var isShort = PlayerDataManager.I.GetCurrency(Currency) < Amount;
        if (DisableIfNotEnough)
        {
            Util.SetInteractable(this, !isShort);
        }

        if (DarkenIfNotEnough)
        {
            Get<PellgroveButtonExtension>()?.ApplyColor(isShort);
        }
    }
}
