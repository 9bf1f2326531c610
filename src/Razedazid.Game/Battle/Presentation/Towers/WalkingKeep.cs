/*
 * Draws the keep as a jointed rig over a ground shadow while it gets up, walks and sits down
 * again. The animator built in Template calls GetUp or Stride with the state's time, these write
 * joints into the shared pose, and AddSprites draws whatever the pose then holds. Stand and Stride
 * set the same five joints, so nothing of one state lingers in the next; a joint added to one must
 * be added to the other.
 */
namespace Razedazid.Game.Battle;

/// <summary>The player's keep on its legs.</summary>
public sealed class WalkingKeep : WorldGraphic
{
    private const float HipHeight = 62;
    private const float ShadowDiameter = 4.6f;

    /// <summary>
    /// PublicationOnly does not cache a failed load, so a later call tries again. Threads that race
    /// may each load the rig, but all get the first one published.
    /// </summary>
    private static readonly Lazy<Rig> Drawing = new(() => Rig.Load("towers/keep-walking"), LazyThreadSafetyMode.PublicationOnly);
    private static readonly Picture Shadow = Picture.At("effects/shadow");

    private readonly RigPose _pose = new();

    /// <summary>
    /// Fills the pose before any animator state has run, so the first drawing shows the keep sunk.
    /// </summary>
    public WalkingKeep() => Stand(rise: 0, tremble: 0);

    internal static Rig Rig => Drawing.Value;

    public override void AddSprites(SpriteBatch batch)
    {
        var (position, scale) = (Transform.Position, Transform.WorldScale.Y);
        batch.Add(new Sprite(Shadow, position, ShadowDiameter * scale)
        {
            Plane = SpritePlane.Ground,
            Layer = SpriteLayer.Ground,
            Tint = Color.White.WithAlpha(0.3f),
        });
        Rig.AddSprites(batch, _pose, position, TowerModel.ArtScale * scale);
    }

    [Address("Towers/Walking")]
    private static SceneObject Template()
    {
        var keep = new WalkingKeep();
        var animator = new StateAnimator
        {
            // The fight stands still while the keep walks.
            Unscaled = true,
            States =
            {
                [TowerManager.LiftState] = new AnimatorState(3, (_, time) => keep.GetUp(time)),
                [TowerManager.WalkState] = new AnimatorState(0.7f, (_, time) => keep.Stride(time), Loops: true),
                [TowerManager.LandState] = new AnimatorState(2, (_, time) => keep.GetUp(1 - time)),
            },
        };
        return new SceneObject("keep-walking").With(keep).With(animator).With(EffectTemplates.WalkingDust());
    }

    /// <summary>Shakes itself loose, then springs up a little too far and settles.</summary>
    private void GetUp(float time)
    {
        // Stays 1 until time 0.3 and reaches 0 at 0.85.
        var left = 1 - Math.Clamp((time - 0.3f) / 0.55f, 0, 1);
        // Rise is 0 while left is 1, peaks near 1.1 when left is about 0.42, and ends at exactly
        // 1.
        var rise = 1 - (left * left * ((2.7f * left) - 1.7f));
        Stand(rise, tremble: MathF.Sin(time * 90) * MathF.Min(1, time * 6) * left);
    }

    private void Stand(float rise, float tremble)
    {
        // Y grows downwards: at rise 0 the body sits 62 lower.
        var sunk = HipHeight * (1 - rise);
        _pose["body"] = new Joint(Turn: 1.2f * tremble, X: tremble, Y: sunk);
        _pose["thigh-near"] = _pose["thigh-far"] = new Joint(Y: sunk, Widen: rise - 1, Stretch: rise - 1);
        _pose["shin-near"] = _pose["shin-far"] = default;
    }

    private void Stride(float time)
    {
        var (swing, lift) = MathF.SinCos(MathF.Tau * time);
        // The body is lowest when the legs are furthest apart, which happens twice a cycle. The
        // thighs get the same dip, so they stay with it.
        var dip = 6 * MathF.Abs(swing);
        _pose["body"] = new Joint(Turn: 3 + (2.5f * swing), Y: dip - 4);
        Step("thigh-near", "shin-near", swing, lift, dip);
        // Negated values put the far leg half a cycle behind the near one.
        Step("thigh-far", "shin-far", -swing, -lift, dip);
    }

    private void Step(string thigh, string shin, float swing, float lift, float dip)
    {
        // A leg lifts only during the half of the cycle in which lift is positive.
        var raised = MathF.Max(0, lift);
        _pose[thigh] = new Joint(Turn: (-30 * swing) - (22 * raised), Y: dip - (10 * raised));
        _pose[shin] = new Joint(Turn: (12 * swing) + (42 * raised));
    }
}
