namespace Razedazid.Tools;

public static class TextTableExtensions
{
    /// <summary>The parameters that the term uses in any language; none for an unknown term.</summary>
    public static IEnumerable<string> ParametersOf(this TextTable texts, string term) =>
        texts.Terms.GetValueOrDefault(term)?.Values.SelectMany(Localizer.ParameterNames).Distinct() ?? [];
}
