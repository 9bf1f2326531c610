/*
 * Brings the catalogue's files up to date in the local mirror and turns them into the trees and
 * tables that the rest of the class reads. Each JSON file goes through Load, which lets
 * DownloadFile compare it with the remote copy and fetch it if needed, and then parses the local
 * file. The layout comes first among its own files, because it names the icons; these are checked
 * together, the stale ones fetched, and all handed on for decoding. IsCurrent decides for both
 * routes, and Fetch does the writing.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>The catalogue lives in the backend's file storage and is mirrored in the data folder at every sign-in.</summary>
public sealed partial class IapManager
{
    /// <summary>
    /// Only the remote side has this prefix: "Icons/a.png" is stored there as
    /// "IAP/Android/Icons/a.png" and locally as "Icons/a.png" in the data folder.
    /// </summary>
    private const string RemoteFolder = "IAP/Android/";
    private const string IconFolder = "Icons";

    /// <summary>Where the mirror keeps an icon of the layout. A name that would leave the icon folder is refused.</summary>
    public static string GetIconPath(string name) => LocalPath($"{IconFolder}/{name}");

    /// <summary>
    /// Walks down through nested objects, but not arrays: for "tab": {"icon": "a.png", "card":
    /// {"icon": "b.png"}} it yields a.png, then b.png.
    /// </summary>
    public static IEnumerable<string> GetAllIcons(KeyValuePair<string, JsonNode?> member)
    {
        string[] own = member.Key == "icon" ? [$"{member.Value}"] : [];
        return member.Value is JsonObject node ? own.Concat(node.SelectMany(GetAllIcons)) : own;
    }

    /// <summary>The four loads, at the same time.</summary>
    public Task InitializeAll() =>
        Task.WhenAll(InitializeProductsByJson(), InitializeIAPLayout(), InitializeRandomBoxes(), InitializeItems());

    /// <summary>
    /// Both tables are emptied before the wait, so lookups find no products until the load
    /// succeeds.
    /// </summary>
    public async Task InitializeProductsByJson()
    {
        (AllProducts, products) = ([], []);
        var sections = await Load("iap.json");
        foreach (var type in Enum.GetValues<EProductType>())
        {
            products[type] = [];
            // A section missing from the file leaves an empty set for its type.
            foreach (var (productId, entry) in sections[type.ToString()]?.AsObject() ?? [])
            {
                // Throws if a product id occurs in two sections, so each product has a single
                // type.
                AllProducts.Add(productId, entry);
                products[type].Add(productId);
            }
        }
    }

    public async Task InitializeItems()
    {
        ItemsJ = await Load("items.json");
        Log.Info($"{App.DataFolder} {ItemsJ.ToJsonString()}");
    }

    public async Task InitializeRandomBoxes() => BoxesJ = await Load("boxes.json");

    public async Task InitializeIAPLayout()
    {
        // Pictures of the previous layout are disposed first, so a replaced file is not hidden by
        // its old decoded icon.
        DropIcons();
        LayoutJ = await Load("iap-layout-2.json");
        // Without Distinct, an icon used twice would be checked and written by two tasks at once.
        var names = LayoutJ.SelectMany(GetAllIcons).Distinct().ToArray();
        var icons = names.Select(name => $"{IconFolder}/{name}").ToArray();
        var isCurrent = await Task.WhenAll(icons.Select(CheckIsFileUpdated));
        // WhenAll returns its results in the order of the tasks, so isCurrent[index] belongs to
        // icons[index].
        await Task.WhenAll(icons.Where((_, index) => !isCurrent[index]).Select(DownloadFileAlways));
        // Must follow the downloads, as decoding reads the local files.
        DecodeIconsAhead(names);
    }

    public async Task DownloadFile(string file)
    {
        Log.Info("DownloadFile: " + file);
        if (!await IsCurrent(file))
        {
            await Fetch(file);
        }
    }

    /// <summary>
    /// True means that the local copy can be kept. The check may also move a damaged copy aside.
    /// </summary>
    public Task<bool> CheckIsFileUpdated(string file)
    {
        Log.Info("CheckIsFileUpdated: " + file);
        return IsCurrent(file);
    }

    public Task DownloadFileAlways(string file)
    {
        Log.Info("DownloadFileAlways: " + file);
        return Fetch(file);
    }

    private static string LocalPath(string file) => SafePath.Combine(App.DataFolder, file);

    private static IStoredFile Remote(string file) =>
        FbAppManager.GetStorageInstance(FbAppManager.GetGlobalProjectId()).Bucket().Child(RemoteFolder + file);

    private static async Task<bool> IsCurrent(string file)
    {
        var local = new FileInfo(LocalPath(file));
        var remote = await Remote(file).GetInfoAsync();
        Log.Info($"{file} LocalFileExists: {local.Exists}");
        Log.Info($"{file} localFileModifiedTime UTC: {(local.Exists ? local.LastWriteTimeUtc : DateTime.MinValue)}");
        Log.Info($"{file} localFileCreationTime UTC: {(local.Exists ? local.CreationTimeUtc : DateTime.MinValue)}");
        Log.Info($"{file} remote file Time UTC: {remote.UpdatedUtc}");
        // Path.Exists is also true for a folder, while local.Exists is true only for a file. So a
        // missing or older file returns here, and a folder goes on to be set aside.
        if (!Path.Exists(local.FullName) || (local.Exists && remote.UpdatedUtc > local.LastWriteTimeUtc))
        {
            return false;
        }

        // A damaged copy is newer than the remote one, so its date alone would keep it for ever. One that cannot be read,
        // or a folder in its place, is set aside as well rather than written over.
        var isIntact = local.Exists && ChecksumOrNull(local.FullName) == remote.Checksum;
        if (!isIntact)
        {
            var kept = KeptFile.SetAside(local.FullName);
            Log.Warning($"{file} differs from the catalogue or cannot be read; it was kept as {kept}.");
        }

        return isIntact;
    }

    private static string? ChecksumOrNull(string path)
    {
        try
        {
            return StoredFileInfo.ChecksumOf(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            // Null counts as a mismatch in IsCurrent, so an unreadable file is set aside and
            // fetched again.
            return null;
        }
    }

    private static async Task Fetch(string file)
    {
        var path = LocalPath(file);
        Log.Info("새로운 파일을 다운로드 중..." + path);
        if (Path.GetDirectoryName(path) is { } folder && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            Log.Info("폴더가 없어서 새로 생성했습니다: " + folder);
        }

        // The download completes before the write begins, so a failed one leaves the existing copy
        // alone. The write also gives the file a new local date, which IsCurrent later compares
        // with the remote one.
        AtomicFile.Write(path, await Remote(file).DownloadAsync());
        Log.Info("다운로드 완료:" + file);
    }

    private async Task<JsonObject> Load(string file)
    {
        await DownloadFile(file);
        // A file holding the JSON value null, or an array, ends in the same exception; malformed
        // JSON already throws in Parse.
        return JsonNode.Parse(File.ReadAllText(LocalPath(file))) as JsonObject
            ?? throw new InvalidDataException($"{file} is not a JSON object.");
    }
}
