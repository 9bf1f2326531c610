/*
 * Moves an arrow along its own forward axis in every tick and removes it after a wait. OnStarted
 * sets off the muzzle effect and the lifetime wait; OnCollision adds the impact effect and a wait
 * of its own, so a hit arrow goes when the first of the two ends.
 */
namespace Razedazid.Tools.Debugging;

/// <summary>An arrow that flies straight ahead, for looking at effects.</summary>
public sealed class ArrowMoevemnt : Component
{
    private const float SecondsAfterImpact = 2;

    public float movementSpeed;
    public float lifeTime;
    public Material? VFXGraph;
    public Template? muzzle;
    public Template? impact;
    public Transform? muzzleTransform;

    /// <summary>Scene objects have no physics, so the scene that holds the arrow reports its hit.</summary>
    public void OnCollision(Vector3 point, Vector3 normal)
    {
        if (impact?.Instantiate().Transform is { } effect)
        {
            effect.Position = point;
            effect.Rotation = UpTo(Vector3.Normalize(normal));
        }

        DestroyAfter(SecondsAfterImpact).Forget();
    }

    protected override void OnStarted()
    {
        VFXGraph?.SetFloat("ArrowLife", lifeTime);
        muzzle?.Instantiate(muzzleTransform?.SceneObject);
        DestroyAfter(lifeTime).Forget();
    }

    protected override void Tick() =>
        Transform.Position += Vector3.Transform(Vector3.UnitZ, Transform.Rotation) * movementSpeed * GameTime.Delta;

    /// <summary>
    /// Shortest turn from straight up to a unit vector: for (1, 0, 0) the cross product is (0, 0,
    /// -1) and w is 1, which normalises to a quarter turn about Z. Straight down would make all
    /// four parts zero, which cannot be normalised, hence the half turn about X.
    /// </summary>
    private static Quaternion UpTo(Vector3 direction) => direction.Y < -0.9999f
        ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
        : Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, direction), 1 + direction.Y));

    private async Task DestroyAfter(float seconds)
    {
        await Wait.Seconds(seconds);
        SceneObject.Destroy();
    }
}
