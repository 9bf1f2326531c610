namespace Razedazid.Game.Battle;

/// <summary>Spins its object about its up axis.</summary>
public sealed class Element : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotSpeed = 100;

    protected override void Tick() => Transform.Rotate(new Vector3(0, rotSpeed * GameTime.Delta, 0));
}

/// <summary>Gives its object one of four quarter turns each time it is shown.</summary>
public sealed class Garishi : Component
{
    protected override void OnShown() =>
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = 90 * SharedRandom.Range(0, 4) };
}
