namespace Razedazid.Engine.Runtime;

/// <summary>The places in a frame at which a layer can run its own work, in order.</summary>
public enum FramePhase
{
    /// <summary>Before any component runs.</summary>
    Input,

    /// <summary>After components, tasks and tweens.</summary>
    Entities,

    /// <summary>After deferred destruction, just before the host draws.</summary>
    Layout,

    /// <summary>The last thing in a frame.</summary>
    EndOfFrame,
}
