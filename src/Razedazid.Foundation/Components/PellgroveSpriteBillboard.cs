namespace Razedazid.Foundation;

/// <summary>Keeps this object's front turned to the main camera.</summary>
public sealed class PellgroveSpriteBillboard : Component
{
    protected override void Tick()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
            Transform.Rotate(new Vector3(0, 180, 0));
        }
    }
}
