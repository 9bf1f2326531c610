namespace Razedazid.Engine.Device;

/// <param name="Language">Two lower-case letters, such as "ko".</param>
/// <param name="Region">Two capitals, such as "KR"; empty when the system names none.</param>
public sealed record DeviceLocale(string Language, string Region)
{
    // The game runs without the system's culture data, so it carries the little that it needs.
    private const string EuroRegions = "AT BE BG CY DE EE ES FI FR GR HR IE IT LT LU LV MT NL PT SI SK";
    private const string Currencies =
        "AED ARS AUD BRL CAD CHF CLP CNY COP CZK DKK EGP GBP HKD HUF IDR ILS INR JPY KRW MXN MYR NOK NZD PHP PLN RON RUB " +
        "SAR SEK SGD THB TRY TWD UAH USD VND ZAR";

    public static DeviceLocale Current => DeviceHost.Current.Locale;

    /// <summary>
    /// The region's currency code, which begins with the region's own outside the euro area. Empty when unknown.
    /// </summary>
    public string Currency => EuroRegions.Split(' ').Contains(Region)
        ? "EUR"
        : Array.Find(Currencies.Split(' '), code => code[..2] == Region) ?? "";
}
