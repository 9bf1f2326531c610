namespace Razedazid.Foundation;

/// <summary>One outstanding input block. It may be released early; disposing it again, or after a forced release, does nothing.</summary>
public sealed class InputBlock(PellgroveInteractionManager manager) : IDisposable
{
    private readonly int forcedReleasesBefore = manager.ForcedReleases;
    private bool released;

    public void Dispose()
    {
        if (!released && manager.ForcedReleases == forcedReleasesBefore)
        {
            released = true;
            manager.Unblock();
        }
    }
}
