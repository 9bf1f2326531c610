using System.Globalization;
using System.Text.RegularExpressions;

namespace Razedazid.Engine.Localization;

/// <summary>Translates terms with the tables in content/text. A text names a parameter as {[NAME]}.</summary>
public static partial class Localizer
{
    public static event Action? LanguageChanged
    {
        add => Current.LanguageChanged += value;
        remove => Current.LanguageChanged -= value;
    }

    /// <summary>The codes of the languages that the tables are written in.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["ko", "en"];

    public static TextTable Table => Current.Table;

    /// <summary>The current language code. Setting one that the tables lack changes nothing.</summary>
    public static string Language
    {
        get => Current.Language;
        set
        {
            if (value != Current.Language && HasLanguage(value))
            {
                Current.Language = value;
                foreach (var listener in Delegate.EnumerateInvocationList(Current.LanguageChanged))
                {
                    Guard.Run(listener);
                }
            }
        }
    }

    private static State Current => PerRun<State>.Value;

    public static bool HasLanguage(string? code) => Languages.Contains(code);

    public static bool HasTerm(string? term) => term is not null && Table.Terms.ContainsKey(term);

    /// <summary>Null for an unknown term.</summary>
    public static string? Translate(string? term, params (string Name, object? Value)[] parameters) =>
        Translate(term, Language, parameters);

    /// <summary>
    /// A value that is itself a term is translated too; of two values with one name the later counts;
    /// a parameter without a value stays as written.
    /// </summary>
    public static string? Translate(string? term, string language, IReadOnlyList<(string Name, object? Value)> parameters)
    {
        var text = term is null ? null : Table.Find(term, language);
        return text is null || parameters.Count == 0 ? text : Fill(text, language, parameters);
    }

    public static IEnumerable<string> ParameterNames(string text) => Parameter().Matches(text).Select(m => m.Groups[1].Value);

    /// <summary>The text form of a value, the same on every machine and without the noise in a float's last digits.</summary>
    public static string Format(object? value) => value is float number
        ? number.ToString("G7", CultureInfo.InvariantCulture)
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Fill(string text, string language, IReadOnlyList<(string Name, object? Value)> parameters) =>
        Parameter().Replace(text, match =>
        {
            var (name, value) = parameters.LastOrDefault(parameter => parameter.Name == match.Groups[1].Value);
            var formatted = Format(value);
            return name is null ? match.Value : Table.Find(formatted, language) ?? formatted;
        });

    [GeneratedRegex(@"\{\[([^\]]+)\]\}")]
    private static partial Regex Parameter();

    private sealed class State
    {
        public readonly TextTable Table = TextTable.Load(Path.Combine(App.ContentFolder, "text"));
        public string Language = Languages[0];
        public Action? LanguageChanged;
    }
}
