/*
 * Reports the duplicates that the table recorded, then holds each term to a non-empty text in
 * every language of Localizer and to one set of parameters.
 */
namespace Razedazid.Tools;

/// <summary>Every term is defined once, in every language, with the same parameters.</summary>
public sealed class TextTableCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        foreach (var duplicate in content.Texts.Duplicates)
        {
            Require(false, duplicate, "is defined twice");
        }

        foreach (var (term, translations) in content.Texts.Terms)
        {
            foreach (var language in Localizer.Languages)
            {
                Require(!string.IsNullOrEmpty(translations.GetValueOrDefault(language)), term, $"has no text in \"{language}\"");
            }

            // Sets ignore order and repetition. A term without translations passes here, since All
            // never reaches parameters[0] on an empty list.
            var parameters = translations.Values.Select(text => Localizer.ParameterNames(text).ToHashSet()).ToList();
            Require(parameters.All(names => names.SetEquals(parameters[0])), term, "its languages use different parameters");
        }
    }
}
