using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Engine.UI;

/// <summary>
/// Keeps the label on its object showing a term's translation, whatever happens to the language or the parameters.
/// </summary>
public sealed class BoundText : Component
{
    private string? _shownLanguage;

    /// <summary>Setting it translates at once. Empty means unbound: the label's text is left alone.</summary>
    [AllowNull]
    public string Term
    {
        get;
        set
        {
            field = value ?? "";
            Refresh();
        }
    } = "";

    /// <summary>Change them through <see cref="SetParameter"/>, or call <see cref="Refresh"/> afterwards.</summary>
    public List<(string Name, object? Value)> Parameters { get; } = [];

    /// <summary>A name that is already there gets the new value; the other parameters stay.</summary>
    public void SetParameter(string name, object? value)
    {
        Parameters.RemoveAll(parameter => parameter.Name == name);
        Parameters.Add((name, value));
        Refresh();
    }

    /// <summary>Unbinds the label, so that a text set by code survives a change of language.</summary>
    public void Clear()
    {
        Term = "";
        Parameters.Clear();
    }

    /// <summary>An unknown term leaves the label as it is.</summary>
    public void Refresh()
    {
        if (Term.Length > 0 && SceneObject?.Get<Label>() is { } label
            && Localizer.Translate(Term, Localizer.Language, Parameters) is { } text)
        {
            label.Text = text;
            _shownLanguage = Localizer.Language;
        }
    }

    // Showing the object again must not undo a text that code has put over the translation since.
    protected internal override void OnShown()
    {
        Localizer.LanguageChanged += Refresh;
        if (_shownLanguage != Localizer.Language)
        {
            Refresh();
        }
    }

    protected internal override void OnHidden() => Localizer.LanguageChanged -= Refresh;
}
