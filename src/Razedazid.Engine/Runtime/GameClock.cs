namespace Razedazid.Engine.Runtime;

/// <summary>The calendar clock that the run was handed.</summary>
public static class GameClock
{
    public static TimeProvider Provider => App.IsRunning ? App.Options.Clock : TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
