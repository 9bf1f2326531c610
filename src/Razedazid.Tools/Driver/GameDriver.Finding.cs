/*
 * Looks up objects, components and labels in the scene tree for the rest of the driver. The Try
 * methods return null when nothing matches, the Find methods throw an error that quotes the texts
 * on screen, and the WaitFor methods run the game until a match exists and then look it up again.
 * The searches draw their candidates from Active, which leaves out hidden and doomed objects.
 */
namespace Razedazid.Tools;

// Only active objects are found. Of several matches, one that the pointer can reach is preferred.
public partial class GameDriver
{
    private const float DefaultPatience = 30;

    /// <summary>The plain text of every label that is shown.</summary>
    public IReadOnlyList<string> Texts => [.. FindAll<Label>().Select(PlainText).Where(text => text.Length > 0)];

    /// <param name="path">A name, or names joined by '/', each somewhere below the one before.</param>
    public SceneObject Find(string path, SceneObject? under = null) =>
        TryFind(path, under) ?? throw NotFound($"object named '{path}'");

    /// <summary>
    /// Each name narrows the matches to descendants, at any depth, of the previous ones: "a/b"
    /// gives every b somewhere below any a, and Best then picks one.
    /// </summary>
    public SceneObject? TryFind(string path, SceneObject? under = null)
    {
        IEnumerable<SceneObject> matches = [under ?? SceneObject.Root];
        foreach (var name in path.Split('/'))
        {
            // Active yields the parent too, so it is excluded; otherwise "a/a" would match a
            // single object twice over.
            matches = matches.SelectMany(parent => Active(parent).Where(item => item != parent && item.Name == name));
        }

        return Best(matches);
    }

    public T Find<T>(Func<T, bool>? where = null)
        where T : Component => TryFind(where) ?? throw NotFound(typeof(T).Name);

    /// <summary>
    /// False sorts before true, so the negated test puts reachable components first. The sort is
    /// stable, so ties keep tree order, and a covered component is still returned if there is no
    /// better one.
    /// </summary>
    public T? TryFind<T>(Func<T, bool>? where = null)
        where T : Component =>
            FindAll<T>().Where(where ?? (_ => true)).OrderBy(item => !LiesInReach(item.SceneObject)).FirstOrDefault();

    /// <summary>
    /// Returns a finished list, so callers can go on running frames while they walk through it.
    /// Types derived from T count as well.
    /// </summary>
    public List<T> FindAll<T>(SceneObject? under = null)
        where T : Component => [.. Active(under).SelectMany(item => item.Components).OfType<T>()];

    /// <summary>The label that is bound to the term, or shows its translation.</summary>
    public SceneObject FindTerm(string term, SceneObject? under = null) =>
        TryFindTerm(term, under) ?? throw NotFound($"label for '{term}'");

    /// <summary>
    /// A label without BoundText can match only by its text, which must equal the translation in
    /// the current language exactly.
    /// </summary>
    public SceneObject? TryFindTerm(string term, SceneObject? under = null) => Best(
        FindAll<Label>(under)
            .Where(label => label.Get<BoundText>()?.Term == term || label.Text == Localizer.Translate(term))
            .Select(label => label.SceneObject));

    /// <summary>The label whose plain text contains this.</summary>
    public SceneObject FindText(string text, SceneObject? under = null) =>
        Best(FindAll<Label>(under).Where(label => PlainText(label).Contains(text)).Select(label => label.SceneObject))
        ?? throw NotFound($"label with '{text}'");

    public SceneObject WaitFor(string path, float timeoutSeconds = DefaultPatience)
    {
        RunUntil(() => TryFind(path) is not null, timeoutSeconds, $"an object named '{path}'");
        return Find(path);
    }

    public T WaitFor<T>(float timeoutSeconds = DefaultPatience)
        where T : Component
    {
        RunUntil(() => TryFind<T>() is not null, timeoutSeconds, $"a {typeof(T).Name}");
        return Find<T>();
    }

    public SceneObject WaitForTerm(string term, float timeoutSeconds = DefaultPatience)
    {
        RunUntil(() => TryFindTerm(term) is not null, timeoutSeconds, $"a label for '{term}'");
        return FindTerm(term);
    }

    /// <summary>
    /// Covered components still count as present; hidden or doomed ones count as gone.
    /// </summary>
    public void WaitUntilNo<T>(float timeoutSeconds = DefaultPatience)
        where T : Component => RunUntil(() => FindAll<T>().Count == 0, timeoutSeconds, $"the last {typeof(T).Name} to go");

    private static IEnumerable<SceneObject> Active(SceneObject? under) =>
        (under ?? SceneObject.Root).SelfAndDescendants(includeInactive: false)
            .Where(item => item.ActiveInHierarchy && !item.IsDoomed);

    private static string PlainText(Label label) => label.RichText ? RichText.Strip(label.Text) : label.Text;

    private SceneObject? Best(IEnumerable<SceneObject> matches) => matches.OrderBy(item => !LiesInReach(item)).FirstOrDefault();

    /// <summary>
    /// Only builds the exception, so that callers can throw it on the right of a ?? operator.
    /// </summary>
    private InvalidOperationException NotFound(string what) =>
        new($"No {what} is shown. The screen reads: {string.Join(" | ", Texts)}");
}
