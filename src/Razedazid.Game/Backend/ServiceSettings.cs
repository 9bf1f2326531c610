using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Game.Backend;

/// <summary>What an installation may change in "settings.json" in the data folder. A link that is empty is not shown.</summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Off, the game-services profile does not sign in, which leaves the guest account.</summary>
    public bool GameServicesEnabled { get; init; } = true;

    public string BackupDatabase { get; init; } = "backup";

    public string LeaderboardId { get; init; } = "progress";

    public string RewardedAdUnitId { get; init; } = "rewarded";

    public string TestRewardedAdUnitId { get; init; } = "rewarded-test";

    public string StoreUrl { get; init; } = "";

    public string SupportUrl { get; init; } = "";

    public string ChatUrl { get; init; } = "";

    public string ForumUrl { get; init; } = "";

    /// <summary>A service that answers with the caller's IP address.</summary>
    public string IpEchoUrl { get; init; } = "";

    /// <summary>The provider and client of the sign-in through the system browser.</summary>
    public BrowserSignInSettings BrowserSignIn { get; init; } = new();

    public static ServiceSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return Path.Exists(path)
                ? JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Format) ?? new()
                : new();
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskFailure(error))
        {
            Log.Error($"{path} is ignored: {error.Message}");
            StorageNotices.Add("Storage/SettingsIgnored", FileName);
            return new();
        }
    }
}

public sealed record BrowserSignInSettings(
    string AuthorizationHost = "", string ApiHost = "", string LandingPage = "", string ClientId = "", string ClientSecret = "");
