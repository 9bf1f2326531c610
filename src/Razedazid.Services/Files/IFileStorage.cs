/*
 * Describes file storage as a tree: a bucket's root leads through Child to files that report their
 * size, time and checksum and move as whole byte arrays.
 */
using System.Security.Cryptography;

namespace Razedazid.Services;

public readonly record struct TransferProgress(long BytesTransferred, long TotalBytes);

public sealed record StoredFileInfo(long Size, DateTime UpdatedUtc, string Checksum)
{
    /// <summary>
    /// Gives SHA-256 as 64 upper-case hex digits; the whole file is read into memory.
    /// </summary>
    public static string ChecksumOf(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}

public interface IFileStorage
{
    /// <summary>The root of the bucket at <paramref name="address"/>, or of the app's own bucket.</summary>
    IStoredFile Bucket(string address = "");
}

public interface IStoredFile
{
    string Path { get; }

    IStoredFile Child(string path);

    Task<StoredFileInfo> GetInfoAsync();

    Task<byte[]> DownloadAsync();

    Task UploadAsync(byte[] bytes, Action<TransferProgress>? onProgress = null);
}
