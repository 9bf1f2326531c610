/*
 * Gives a test class its own headless host over a temporary content folder and clears both away
 * afterwards. Derived tests fill the folder with WriteContent, build pictures with Svg and drive
 * the run through Host.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Engine.Tests;

/// <summary>A headless run on a content folder of the test's own.</summary>
public abstract class HostedTest : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("razedazid-content-").FullName;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the host gets
    /// its path.
    /// </summary>
    protected HostedTest() => Host = new HeadlessHost(new HeadlessOptions { ContentFolder = _content });

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        // The host goes first, so that it is done with the folder before that is deleted.
        Host.Dispose();
        Directory.Delete(_content, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A picture of 100 by 100.</summary>
    protected static string Svg(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" {attributes}>{body}</svg>""";

    protected void WriteContent(string path, string text)
    {
        var file = Path.Combine(_content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
