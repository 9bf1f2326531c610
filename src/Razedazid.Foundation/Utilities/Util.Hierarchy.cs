namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>Destroys every child and detaches them at once.</summary>
    public static void ClearChildren(ISceneItem? transform) => transform.OrNull()?.SceneObject.DestroyChildren();

    /// <summary>The other children are deactivated now and stay in place until the end of the frame.</summary>
    public static void ClearChildrenExcept(ISceneItem? transform, params IEnumerable<SceneObject> excepts)
    {
        foreach (var child in ChildrenOf(transform).Except(excepts))
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>Activates the children of that name, deactivates the others, and returns the last one activated.</summary>
    public static SceneObject? SetActiveOnly(ISceneItem? parent, string name)
    {
        var children = ChildrenOf(parent);
        children.ForEach(child => child.SetActive(child.Name == name));
        return children.FindLast(child => child.Name == name);
    }

    public static void ToggleActive(SceneObject? go) => go.OrNull()?.SetActive(!go!.ActiveSelf);

    /// <summary>By name, as a reader would sort them; equal names keep their order.</summary>
    public static void SortChildren(ISceneItem? aParent)
    {
        foreach (var (index, child) in ChildrenOf(aParent).OrderBy(child => child.Name, StringComparer.CurrentCultureIgnoreCase).Index())
        {
            child.SiblingIndex = index;
        }
    }

    public static int GetActiveChildCount(ISceneItem? aParent) => ChildrenOf(aParent).Count(child => child.ActiveSelf);

    /// <summary>Breadth first, beginning with the root itself.</summary>
    public static SceneObject? FindDeepChild(ISceneItem? aParent, string aName, bool exceptDisabled = false) =>
        BreadthFirst(aParent, descendInto: node => !exceptDisabled || node.ActiveInHierarchy)
            .FirstOrDefault(node => node.Name == aName && (!exceptDisabled || node.ActiveInHierarchy));

    /// <summary>Finds an inactive node too, but nothing below one.</summary>
    public static SceneObject? FindUnderValid(ISceneItem? aParent, string aName) =>
        BreadthFirst(aParent, descendInto: node => node.ActiveInHierarchy).FirstOrDefault(node => node.Name == aName);

    public static SceneObject? FindDeepChildByTag(ISceneItem? aParent, string tag) => FindDeepChildrenByTag(aParent, tag).FirstOrDefault();

    public static SceneObject[] FindDeepChildrenByTag(ISceneItem? aParent, string tag) =>
        [.. BreadthFirst(aParent, descendInto: _ => true).Where(node => node.Tag == tag)];

    /// <summary>Also true for the parent itself.</summary>
    public static bool IsChildOf(ISceneItem? transform, ISceneItem? parent) =>
        transform.IsAlive() && parent.IsAlive() && transform.SceneObject.IsUnder(parent.SceneObject);

    public static void SetLayerAllChildren(ISceneItem? root, string layer)
    {
        foreach (var node in BreadthFirst(root, descendInto: _ => true))
        {
            node.Layer = layer;
        }
    }

    public static UiRect? GetRectTransform(ISceneItem? behaviour) => behaviour.OrNull()?.SceneObject.Transform as UiRect;

    private static List<SceneObject> ChildrenOf(ISceneItem? parent) => parent.IsAlive() ? [.. parent.SceneObject.Children] : [];

    private static IEnumerable<SceneObject> BreadthFirst(ISceneItem? root, Func<SceneObject, bool> descendInto)
    {
        var queue = new Queue<SceneObject>(root.IsAlive() ? [root.SceneObject] : []);
        while (queue.TryDequeue(out var node))
        {
            yield return node;
            if (descendInto(node))
            {
                ChildrenOf(node).ForEach(queue.Enqueue);
            }
        }
    }
}
