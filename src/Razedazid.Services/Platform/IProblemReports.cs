namespace Razedazid.Services;

public interface IProblemReports
{
    /// <summary>Completes when the report has been delivered.</summary>
    Task SendAsync(string headline, string text, byte[]? screenshotPng = null);
}
