namespace Razedazid.Foundation;

/// <summary>Sends the game's analytics events, each with the user parameters in front of its own.</summary>
public sealed class FirebaseAnalyticsManager : Component
{
    public delegate (string Name, object? Value)[]? UserParametersDelegate();

    public static FirebaseAnalyticsManager I => Singleton<FirebaseAnalyticsManager>.Instance;

    public static UserParametersDelegate? GetUserParametersDelegate
    {
        get => PerRun<Shared>.Value.UserParameters;
        set => PerRun<Shared>.Value.UserParameters = value;
    }

    /// <summary>Set when the services start; until then events are dropped.</summary>
    public static IAnalyticsSink? Sink
    {
        get => PerRun<Shared>.Value.Sink;
        set => PerRun<Shared>.Value.Sink = value;
    }

    public void LogEvent(ERazedazidEvent eventType, params (string Name, object? Value)[] parameters) =>
        Sink?.LogEvent(eventType.ToString(), [.. GetUserParametersDelegate?.Invoke() ?? [], .. parameters]);

    protected override void OnCreated()
    {
        Singleton<FirebaseAnalyticsManager>.OrNull?.SceneObject.Destroy();
        Singleton<FirebaseAnalyticsManager>.Set(this);
    }

    private sealed class Shared
    {
        public UserParametersDelegate? UserParameters = () => [];
        public IAnalyticsSink? Sink;
    }
}
