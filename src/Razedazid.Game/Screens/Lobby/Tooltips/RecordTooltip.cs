/*
 * Fills the "title" and "desc" parts of a tooltip body from one record. A subclass builds those
 * parts with TitleText and DescriptionText, and its Reload looks up the record and hands it to
 * Describe, at start and again at each language change.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>A tooltip body that names and describes one design record, and follows the language.</summary>
public abstract class RecordTooltip : PellgroveBehaviour
{
    protected static SceneObject TitleText() => Heading().Aligned(Align.Left).Wide().AsPart("title");

    protected static SceneObject DescriptionText() => Paragraph().AsPart("desc").WithBuffLinks();

    protected abstract void Reload();

    protected void Describe(SpecTerm term, string description)
    {
        Util.SetTerm(gameObjects["title"], Descriptions.Name(term));
        texts["desc"].Text = description;
    }

    protected override void OnStarted()
    {
        Reload();
        Localizer.LanguageChanged += Reload;
    }

    protected override void OnDestroyed()
    {
        // The event is static, so a handler left on it would call Reload on a destroyed body.
        Localizer.LanguageChanged -= Reload;
        base.OnDestroyed();
    }
}
