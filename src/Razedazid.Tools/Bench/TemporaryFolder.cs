/*
 * Creates a uniquely named temporary folder, and deletes it with its contents on disposal.
 */
namespace Razedazid.Tools;

internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("razedazid-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
