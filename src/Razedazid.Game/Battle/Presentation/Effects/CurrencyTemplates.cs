/*
 * Registers two templates for each real currency: an icon that is built when its template is
 * called for, and a floating number whose template they share.
 */
namespace Razedazid.Game.Battle;

/// <summary>The flying icon and the floating number of each currency.</summary>
internal static class CurrencyTemplates
{
    private const float IconSize = 44;

    public static void Register(GameConfig config)
    {
        // These three members are not currencies to show, so no address is looked up for them.
        foreach (var currency in Enum.GetValues<ECurrency>().Except([ECurrency.None, ECurrency.ServerOnly, ECurrency.End]))
        {
            Addresses.RegisterTemplate(config.VfxCurrencyPrefabs.AddressOf(currency), () => Icon(currency));
            Addresses.RegisterTemplate(config.VfxCurrencyNumberPrefabKeys[currency], FloatingNumber.Template);
        }
    }

    private static SceneObject Icon(ECurrency currency)
    {
        var icon = SceneObject.Ui(currency.ToString());
        icon.Rect.SizeDelta = new Vector2(IconSize);
        return icon.With(new Image
        {
            Picture = Picture.At($"icons/currencies/{currency}"),
            PreserveAspect = true,
            RaycastTarget = false,
        });
    }
}
