namespace Razedazid.Game.Progression;

/// <summary>The boosters of a run, and what must still be lost before the next one is granted.</summary>
public sealed class BoosterData
{
    public int Count { get; set; } = 1;

    public int RemainDefeatCount { get; set; } = 4;

    /// <summary>Seconds of lost battles.</summary>
    public float RemainPlayTime { get; set; } = 60f;
}
