namespace Razedazid.Foundation;

/// <summary>Moves this object onto another one when it starts.</summary>
public sealed class SyncPositionWithObjectAtCanvas : Component
{
    public SceneObject objectAtCanvas = null!;

    protected override void OnStarted() => Transform.Position = objectAtCanvas.Transform.Position;
}
