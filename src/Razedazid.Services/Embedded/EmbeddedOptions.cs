namespace Razedazid.Services.Embedded;

/// <summary>Item id to amount for one won stage; null when the stage is unknown.</summary>
public delegate IEnumerable<KeyValuePair<string, int>>? StageRewardLookup(int landId, int stageId, bool isInfinityMode);

public sealed record EmbeddedOptions
{
    /// <summary>Where the database, the analytics events, the reports and the uploads are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds "services" and "catalogue".</summary>
    public required string ContentFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes generated ids and rune box seeds.</summary>
    public int? Seed { get; init; }

    /// <summary>The pump waits for work under way, so a call completes in the same frame on every run.</summary>
    public bool Deterministic { get; init; }

    public bool GameServicesEnabled { get; init; } = true;

    /// <summary>Called off the main thread: it may read only data that never changes.</summary>
    public StageRewardLookup StageRewards { get; init; } = (_, _, _) => null;
}
