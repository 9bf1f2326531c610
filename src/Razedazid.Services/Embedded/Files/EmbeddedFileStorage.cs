/*
 * Offers file storage over two folders: downloads and file details come from the catalogue, while
 * uploads go to a bounded folder. StoredFile holds just a path and passes its work to Serve or
 * Upload, which run it through the call queue. Reading any path outside the catalogue prefix ends
 * in NotFound, uploaded files included.
 */
namespace Razedazid.Services.Embedded;

/// <summary>Serves the catalogue folder as "IAP/Android/", and keeps uploads in the data folder.</summary>
internal sealed class EmbeddedFileStorage(CallQueue calls, string catalogueFolder, string uploadFolder) : IFileStorage
{
    private const string CataloguePrefix = "IAP/Android/";

    private readonly BoundedFolder uploads = new(uploadFolder);

    public IStoredFile Bucket(string address = "") => new StoredFile(this, "");

    private Task<T> Serve<T>(string verb, string path, Func<FileInfo, T> read) => calls.Call($"{verb} {path}", _ =>
    {
        // The prefix is cut off before the lookup: "IAP/Android/a.json" reads "a.json" in the
        // catalogue folder.
        var file = path.StartsWith(CataloguePrefix, StringComparison.Ordinal)
            ? new FileInfo(SafePath.Combine(catalogueFolder, path[CataloguePrefix.Length..]))
            : null;
        return file is { Exists: true }
            ? read(file)
            : throw new ServiceException(EServiceError.NotFound, $"There is no file {path}.");
    });

    private Task Upload(string path, byte[] bytes, Action<TransferProgress>? onProgress) => calls.Call("upload " + path, _ =>
    {
        if (path.StartsWith(CataloguePrefix, StringComparison.Ordinal))
        {
            throw new ServiceException(EServiceError.PermissionDenied, "The catalogue is read-only.");
        }

        uploads.Write(path, bytes);
        // Progress is reported once, as complete, after the file is written.
        calls.Deliver(() => onProgress?.Invoke(new TransferProgress(bytes.Length, bytes.Length)));
    });

    private sealed class StoredFile(EmbeddedFileStorage storage, string location) : IStoredFile
    {
        public string Path => location;

        /// <summary>
        /// Trimming keeps a single slash between the parts: "a/" with child "b" gives "a/b".
        /// </summary>
        public IStoredFile Child(string path) =>
            new StoredFile(storage, location == "" ? path : $"{location.TrimEnd('/')}/{path}");

        public Task<StoredFileInfo> GetInfoAsync() => storage.Serve("info", location, file =>
            new StoredFileInfo(file.Length, file.LastWriteTimeUtc, StoredFileInfo.ChecksumOf(file.FullName)));

        public Task<byte[]> DownloadAsync() => storage.Serve("download", location, file => File.ReadAllBytes(file.FullName));

        /// <summary>
        /// The bytes are copied because the write happens later in the queue, when the caller may
        /// have changed the array.
        /// </summary>
        public Task UploadAsync(byte[] bytes, Action<TransferProgress>? onProgress = null) =>
            storage.Upload(location, [.. bytes], onProgress);
    }
}
