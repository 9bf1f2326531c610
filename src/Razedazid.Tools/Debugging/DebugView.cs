namespace Razedazid.Tools.Debugging;

/// <summary>A debug panel that was left in a scene removes itself when the scene starts.</summary>
public sealed class DebugView : Component
{
    protected override void OnStarted()
    {
        SceneObject.DestroyChildren();
        SceneObject.Destroy();
    }
}
