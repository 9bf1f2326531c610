namespace Razedazid.Foundation;

/// <summary>Where analytics events go. Values are texts, integers or doubles.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, params (string Name, object? Value)[] parameters);
}
