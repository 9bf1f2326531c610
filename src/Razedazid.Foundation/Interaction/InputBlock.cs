namespace Razedazid.Foundation;

/// <summary>One outstanding input block. It may be released early; disposing it again does nothing.</summary>
public sealed class InputBlock(PellgroveInteractionManager manager) : IDisposable
{
    private bool released;

    public void Dispose()
    {
        if (!released)
        {
            released = true;
            manager.Unblock();
        }
    }
}
