namespace Razedazid.Game.Screens.Theme;

/// <summary>Texts that name goods together with their amount.</summary>
public static class GoodsTexts
{
    /// <summary>Follows the term of a name to make the term of the name in the plural.</summary>
    private const string PluralSuffix = "Plural";

    /// <summary>"Keys x 100". Any amount but one takes the name in the plural, which only English sets apart.</summary>
    public static string NameAndAmount(string nameTerm, long amount) =>
        $"{Util.loc(amount == 1 ? nameTerm : nameTerm + PluralSuffix)} x {amount}";
}
