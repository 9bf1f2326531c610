/*
 * Stores files under one folder and deletes the oldest whenever a write would exceed the limit on
 * count or total size. Write checks the new file's size, makes room, and then writes.
 */
namespace Razedazid.Services.Embedded;

/// <summary>A folder that nobody empties, so it drops its oldest files to stay small.</summary>
internal sealed class BoundedFolder(string folder)
{
    public const int MaxFiles = 100;
    public const long MaxBytes = 32 << 20;

    public bool Contains(string name) => File.Exists(SafePath.Combine(folder, name));

    public void Write(string name, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new ServiceException(EServiceError.InvalidArgument, $"{name} is larger than {MaxBytes} bytes.");
        }

        var path = SafePath.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        MakeRoomFor(bytes.Length);
        File.WriteAllBytes(path, bytes);
    }

    private void MakeRoomFor(long size)
    {
        // Starts at one for the file about to be written, so at most the 99 newest existing files
        // stay.
        var count = 1;
        var files = new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories);
        foreach (var file in files.OrderByDescending(file => file.LastWriteTimeUtc).ThenByDescending(file => file.Name))
        {
            // Deleted files stay in the sum, so once the size limit is passed all older files go
            // too.
            size += file.Length;
            if (++count > MaxFiles || size > MaxBytes)
            {
                file.Delete();
            }
        }
    }
}
