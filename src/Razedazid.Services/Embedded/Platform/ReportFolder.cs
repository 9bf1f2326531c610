/*
 * Writes a report's files under a name made from the call's time and a number.
 */
using System.Text;

namespace Razedazid.Services.Embedded;

/// <summary>Keeps each problem report as a text file, with its screenshot beside it.</summary>
internal sealed class ReportFolder(CallQueue calls, string dataFolder) : IProblemReports
{
    private readonly BoundedFolder folder = new(Path.Combine(dataFolder, "reports"));

    public Task SendAsync(string headline, string text, byte[]? screenshotPng = null) => calls.Call("report", now =>
    {
        // Numbers start at 1, so a second report within the same second ends in "-2" instead of
        // overwriting the first.
        var name = Enumerable.Range(1, int.MaxValue)
            .Select(number => FormattableString.Invariant($"{now:yyyy-MM-dd'T'HH-mm-ss'Z'}-{number}"))
            .First(stem => !folder.Contains(stem + ".txt"));
        if (screenshotPng != null)
        {
            folder.Write(name + ".png", screenshotPng);
        }

        // Only the text file marks a name as taken, so a failure before this write leaves the
        // number free.
        folder.Write(name + ".txt", Encoding.UTF8.GetBytes($"{headline}\n\n{text}\n"));
    });
}
