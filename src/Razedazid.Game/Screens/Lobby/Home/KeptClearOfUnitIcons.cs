namespace Razedazid.Game.Screens.Lobby;

/// <summary>
/// Marks a control of the lobby that stands over the field. The icons over the units keep out from under it: over a
/// tall or a flying unit they would otherwise hide under it or touch it.
/// </summary>
public sealed class KeptClearOfUnitIcons : Component
{
    /// <summary>The marked controls shown at the moment, in canvas units.</summary>
    internal static IEnumerable<Rect> Shown => PerRun<Marked>.Value.Select(marked => marked.Rect.WorldBounds);

    protected override void OnShown() => PerRun<Marked>.Value.Add(this);

    protected override void OnHidden() => PerRun<Marked>.Value.Remove(this);

    private sealed class Marked : HashSet<KeptClearOfUnitIcons>;
}
