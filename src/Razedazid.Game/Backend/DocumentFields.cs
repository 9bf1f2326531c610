namespace Razedazid.Game.Backend;

/// <summary>Readers for the optional fields that mails and notices have in common.</summary>
internal static class DocumentFields
{
    public static DateTime TimeOrMinimum(this DocumentSnapshot document, string field) =>
        document.Has(field) ? document.GetTime(field) : DateTime.MinValue;

    public static Dictionary<string, string> TextsByLanguage(this DocumentSnapshot document, string field) => document.Has(field)
        ? document.GetMap(field).ToDictionary(entry => entry.Key, entry => DocumentValue.ToText(entry.Value))
        : [];
}
