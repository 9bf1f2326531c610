namespace Razedazid.Engine.UI;

/// <summary>A named movement.</summary>
/// <param name="Pose">Poses the animator's object at a progress from 0 to 1.</param>
/// <param name="Next">The state that follows when this one ends.</param>
public sealed record AnimatorState(float Seconds, Action<SceneObject, float> Pose, bool Loops = false, string? Next = null);

/// <summary>Plays one of its object's named states at a time.</summary>
public sealed class StateAnimator : Component
{
    private float _elapsed;

    public Dictionary<string, AnimatorState> States { get; } = [];

    /// <summary>Played when the object is shown and nothing else has been asked for.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1;

    public bool Unscaled { get; set; }

    public string? CurrentState { get; private set; }

    /// <summary>False once a state that does not loop has reached its end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts a state from its beginning. An unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!States.ContainsKey(state))
        {
            Log.Warning($"{this} has no state \"{state}\".");
            return;
        }

        (CurrentState, IsPlaying, _elapsed) = (state, true, 0);
        States[state].Pose(SceneObject, 0);
    }

    protected internal override void OnShown()
    {
        if (!IsPlaying && DefaultState is not null)
        {
            Play(DefaultState);
        }
    }

    protected internal override void Tick()
    {
        if (!IsPlaying)
        {
            return;
        }

        var state = States[CurrentState!];
        _elapsed += (Unscaled ? GameTime.UnscaledDelta : GameTime.Delta) * Speed;
        if (state.Loops && state.Seconds > 0)
        {
            _elapsed %= state.Seconds;
        }

        IsPlaying = _elapsed < state.Seconds;
        state.Pose(SceneObject, IsPlaying ? _elapsed / state.Seconds : 1);
        if (!IsPlaying && state.Next is { } next)
        {
            Play(next);
        }
    }
}
