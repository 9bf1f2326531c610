using System.Globalization;

namespace Razedazid.Game.Backend;

/// <summary>Writes free-form play logs into the player's own log area, one document for each event.</summary>
public sealed class FbFstManager : Component
{
    private const int KoreanUtcOffsetHours = 9;

    public static FbFstManager I => Singleton<FbFstManager>.Instance;

    /// <summary>Returns at once; a log that cannot be written is dropped without a word.</summary>
    public void Log(string collection, IReadOnlyDictionary<string, object?> data)
    {
        var time = GameClock.UtcNow.AddHours(KoreanUtcOffsetHours);
        var name = string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} KST");
        _ = FbAppManager.GetUserDocument("log").Collection(collection).Document(name).WriteAsync(data);
    }

    protected override void OnCreated() => Singleton<FbFstManager>.Set(this);
}
