namespace Razedazid.Game.Battle;

/// <summary>Where on its subject an emitter sits.</summary>
public enum EffectAnchor
{
    Body,
    Head,
    Feet,

    /// <summary>Lying flat under the subject.</summary>
    Ground,
}

/// <summary>
/// A handful of particles of one picture. It keeps no state: where each particle is follows from the effect's age.
/// Lengths are world units in the plane of the screen, with x pointing the way the effect faces.
/// </summary>
public sealed record Emitter(Picture Picture, float Seconds, float StartSize, float EndSize)
{
    public Emitter(string picture, float seconds, float startSize, float endSize)
        : this(Picture.At($"effects/{picture}"), seconds, startSize, endSize)
    {
    }

    public int Count { get; init; } = 1;

    public EffectAnchor Anchor { get; init; }

    public Vector2 Start { get; init; }

    /// <summary>Particles start anywhere within this distance of <see cref="Start"/>, on each axis.</summary>
    public Vector2 Scatter { get; init; }

    /// <summary>How far every particle goes in its life, slowing down.</summary>
    public Vector2 Travel { get; init; }

    /// <summary>How far the particles fly apart, evenly all round.</summary>
    public Vector2 Burst { get; init; }

    /// <summary>How far a particle has fallen by its end.</summary>
    public float Fall { get; init; }

    /// <summary>Degrees anticlockwise at the start, and those added over a particle's life.</summary>
    public (float From, float By) Turn { get; init; }

    /// <summary>Seconds between the births of the first and the last particle.</summary>
    public float Stagger { get; init; }

    /// <summary>Each particle is born again when it ends.</summary>
    public bool Loops { get; init; }

    /// <summary>Swells to its end size and back, without fading, for as long as the effect lasts.</summary>
    public bool Steady { get; init; }

    /// <summary>Lengths and sizes are in heights of the subject.</summary>
    public bool FitsSubject { get; init; }

    public void AddSprites(SpriteBatch batch, in EffectPlace place, float age, int seed)
    {
        for (var index = 0; index < Count; index++)
        {
            var share = (float)index / Count;
            var lives = Loops || Steady ? (age / Seconds) + share : (age - (Stagger * share)) / Seconds;
            if (lives >= 0 && (lives < 1 || Loops || Steady))
            {
                batch.Add(Particle(place, lives % 1, share, seed + (index * 31) + ((int)lives * 977)));
            }
        }
    }

    /// <summary>From -1 to 1, and always the same for one number. Effects leave the game's generators alone.</summary>
    private static float Noise(int number)
    {
        var bits = (uint)number * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        return ((bits ^ (bits >> 13)) / (float)uint.MaxValue * 2) - 1;
    }

    private Sprite Particle(in EffectPlace place, float life, float share, int seed)
    {
        var eased = Steady ? 0.5f - (MathF.Cos(MathF.Tau * life) / 2) : 1 - ((1 - life) * (1 - life));
        var (sin, cos) = MathF.SinCos(MathF.Tau * (share + (Noise(seed) * 0.4f / Count)));
        var path = Start + (Scatter * new Vector2(Noise(seed + 1), Noise(seed + 2))) - new Vector2(0, Fall * life * life)
            + ((Travel + (Burst * new Vector2(cos, sin) * (0.8f + (0.2f * Noise(seed + 3))))) * eased);
        var scale = place.Scale * (FitsSubject ? place.SubjectHeight : 1);
        var facing = place.FacesLeft ? -1 : 1;
        var onGround = Anchor == EffectAnchor.Ground;
        return new Sprite(Picture, onGround ? place.Ground : place.Position, float.Lerp(StartSize, EndSize, eased) * scale)
        {
            Offset = (path * new Vector2(facing, 1) * scale) + new Vector2(0, place.LiftTo(Anchor)),
            Plane = onGround ? SpritePlane.Ground : SpritePlane.Upright,
            Layer = onGround ? SpriteLayer.Ground : SpriteLayer.Effects,
            FlipX = place.FacesLeft,
            Rotation = facing * (Turn.From + (Turn.By * (Steady ? life : eased))),
            Tint = Color.White.WithAlpha(Steady ? 1 : Math.Min(Math.Min(1, (1 - life) * 2.5f), Loops ? life * 6 : 1)),
        };
    }
}
