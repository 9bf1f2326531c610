namespace Razedazid.Engine.Animation;

/// <summary>A clip's length in seconds at speed 1. One that does not loop stays on its last pose.</summary>
public readonly record struct ClipInfo(float Length, bool Loops);

/// <summary>
/// The clock of an entity's animation: which clip runs and how far it has come. It is simulation data, advanced by
/// <see cref="ClipClockSystem"/>; whoever draws the entity turns it into a pose.
/// </summary>
public struct ClipAnimator(FixedList4<ClipInfo> clips)
{
    private const float DefaultTransitionSpeed = 8f;

    private readonly FixedList4<ClipInfo> clips = clips;
    private float transitionSpeed;

    public int Clip { get; private set; }

    /// <summary>From 0 at the clip's start to 1 at its end.</summary>
    public float NormalizedTime { get; private set; }

    public float Speed { get; private set; } = 1f;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>The clip that ran before, frozen where it was left.</summary>
    public int PreviousClip { get; private set; }

    public float PreviousTime { get; private set; }

    /// <summary>The weight of the running clip against the previous one; it rises to 1.</summary>
    public float Blend { get; private set; } = 1f;

    public readonly float LengthOf(int clip) => clips[clip].Length;

    /// <summary>Runs a clip. The clip that is already running only takes the new speed, unless it is restarted.</summary>
    public void Run(
        int clip,
        float speed = 1f,
        float blend = 0f,
        float startTime = 0f,
        float transitionSpeed = DefaultTransitionSpeed,
        bool restart = false)
    {
        Speed = speed;
        IsPlaying = true;
        if (clip == Clip && !restart)
        {
            return;
        }

        (PreviousClip, PreviousTime) = (Clip, NormalizedTime);
        (Clip, NormalizedTime, Blend) = (clip, startTime, blend);
        this.transitionSpeed = transitionSpeed;
    }

    /// <summary>Holds the current pose.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>The normalised time the clip will have after some more seconds; for drawing between steps.</summary>
    public readonly float TimeAfter(float seconds)
    {
        ClipInfo clip = clips[Clip];
        if (!IsPlaying || !(Speed > 0))
        {
            return NormalizedTime;
        }

        float time = clip.Length > 0 ? NormalizedTime + (seconds * Speed / clip.Length) : 1f;
        return clip.Loops ? time - MathF.Floor(time) : MathF.Min(time, 1f);
    }

    public void Advance(float seconds)
    {
        NormalizedTime = TimeAfter(seconds);
        Blend = MathF.Min(Blend + (seconds * transitionSpeed), 1f);
    }
}
