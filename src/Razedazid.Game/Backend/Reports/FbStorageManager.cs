/*
 * Uploads text to a storage bucket as UTF-8 bytes. UploadErrorLog builds the text and the object
 * path and hands both to UploadStringAsUnicode, while OnCreated registers the component that
 * callers reach through I.
 */
using System.Globalization;
using System.Text;

namespace Razedazid.Game.Backend;

public sealed class FbStorageManager : Component
{
    /// <summary>
    /// Ends in a slash because UploadErrorLog joins folder and file name without a separator.
    /// </summary>
    public const string LoginErrorFolder = "LoginErrorLog/";
    public const string ReportErrorFolder = "ReportErrorLog/";

    public static FbStorageManager I => Singleton<FbStorageManager>.Instance;

    public Task UploadStringAsUnicode(string logText, string Path) => FbAppManager.GetStorageInstance()
        .Bucket(FbAppManager.GetGlobalBucketAddress())
        .Child(Path)
        .UploadAsync(
            Encoding.UTF8.GetBytes(logText),
            progress => Log.Info($"Progress: {progress.BytesTransferred} of {progress.TotalBytes} bytes transferred."));

    /// <summary>Uploads the device report and the error under the present time. A failed upload is only logged.</summary>
    public async Task UploadErrorLog(string folder, Exception error)
    {
        try
        {
            // Hyphens replace the colons, so 08:05:09 ends up as T08-05-09Z.log; two errors within
            // one second get the same path.
            var time = GameClock.UtcNow.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);
            await UploadStringAsUnicode($"{Util.GetSystemInfoAsString()}\n{error}", $"{folder}{time}.log");
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    protected override void OnCreated() => Singleton<FbStorageManager>.Set(this);
}
