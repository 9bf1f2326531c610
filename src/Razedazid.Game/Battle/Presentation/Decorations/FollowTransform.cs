namespace Razedazid.Game.Battle;

/// <summary>Keeps the distance from its target that it had at the start, on the chosen axes.</summary>
public sealed class FollowTransform : Component
{
    public Transform? target;
    public bool followX = true;
    public bool followY = true;
    public bool followZ = true;
    public Vector3 offset;

    protected override void OnStarted()
    {
        if (target.IsAlive())
        {
            offset = Transform.Position - target.Position;
        }
    }

    protected override void Tick()
    {
        if (target.IsAlive())
        {
            var (own, wanted) = (Transform.Position, target.Position + offset);
            Transform.Position = new Vector3(followX ? wanted.X : own.X, followY ? wanted.Y : own.Y, followZ ? wanted.Z : own.Z);
        }
    }
}
