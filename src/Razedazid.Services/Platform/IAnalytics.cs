/*
 * Takes named events, each with any number of name and value pairs.
 */
namespace Razedazid.Services;

public interface IAnalytics
{
    void LogEvent(string name, params (string Name, object? Value)[] parameters);
}
