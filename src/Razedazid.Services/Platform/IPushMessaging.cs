namespace Razedazid.Services;

public sealed record PushNotice(string? Title, string? Body);

public sealed record PushMessage(PushNotice? Notification, IReadOnlyDictionary<string, string> Data);

public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    /// <summary>The token and the messages start to arrive once permission is given.</summary>
    Task RequestPermissionAsync();
}
