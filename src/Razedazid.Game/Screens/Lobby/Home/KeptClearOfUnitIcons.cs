namespace Razedazid.Game.Screens.Lobby;

/// <summary>
/// Marks a control of the lobby that stands over the field. The icons over the units keep out from under it: over a
/// tall or a flying unit they would otherwise hide under it or touch it.
/// </summary>
public sealed class KeptClearOfUnitIcons : Component
{
    /// <summary>The marked controls shown at the moment. A list, so that every frame can walk it without allocating.</summary>
    internal static IReadOnlyList<KeptClearOfUnitIcons> Shown => PerRun<Marked>.Value;

    protected override void OnShown()
    {
        if (!PerRun<Marked>.Value.Contains(this))
        {
            PerRun<Marked>.Value.Add(this);
        }
    }

    protected override void OnHidden() => PerRun<Marked>.Value.Remove(this);

    private sealed class Marked : List<KeptClearOfUnitIcons>;
}
