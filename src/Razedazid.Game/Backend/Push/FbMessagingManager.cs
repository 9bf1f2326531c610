/*
 * Turns incoming push messages into local notifications and lets the game schedule or cancel its
 * own. Init subscribes to the messaging service, asks for permission and then reads the Android
 * API level from the system text. That level decides whether a permission prompt and a channel are
 * needed, and PushNotification sends nothing below level 26. Until the level has been read it is
 * 0, so initialization has to come before the first notification.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Razedazid.Game.Backend;

public readonly record struct PushNotificationData(string Id, string Title, string Body);

/// <summary>Shows push messages as local notifications, and schedules the game's own.</summary>
public sealed partial class FbMessagingManager : Component
{
    public const string CHANNEL_ID = "RazedazidChannel";

    private const string PostPermission = "android.permission.POST_NOTIFICATIONS";
    /// <summary>
    /// Shared by all incoming push messages, so a new one replaces the one before it.
    /// </summary>
    private const int PushMessageId = 7781;
    private const int HighImportance = 4;
    private const int FirstLevelWithChannels = 26;
    private const int FirstLevelWithPermission = 33;

    public static FbMessagingManager I => Singleton<FbMessagingManager>.Instance;

    /// <summary>0 until it has been read, and when it cannot be.</summary>
    public int apiLevel { get; private set; }

    private static NotificationCenter Center => NotificationCenter.Current;

    public void Init()
    {
        var messaging = OnlineServices.Current.Messaging;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
        // Not awaited, so the setup below goes on while the request is still open.
        LogPermission(messaging.RequestPermissionAsync()).InBackground();
        InitializeAndroidLocalPush();
    }

    public void InitializeAndroidLocalPush()
    {
        Log.Info("androidInfo: " + Center.SystemText);
        // Takes the two digits right after the first dash: a text containing "API-33" gives 33 if
        // no dash comes earlier. If something else follows the first dash there is no match, even
        // when a later dash has digits.
        var digits = DigitsAfterFirstDash().Match(Center.SystemText).Groups[1];
        apiLevel = digits.Success ? int.Parse(digits.Value, CultureInfo.InvariantCulture) : 0;
        Log.Info($"apiLevel: {apiLevel}");

        // At level 33 both this prompt and the channel apply, at 30 only the channel, and at 25 or
        // an unknown level neither.
        if (apiLevel >= FirstLevelWithPermission && !Center.HasPermission(PostPermission))
        {
            Center.RequestPermission(PostPermission);
        }

        if (apiLevel >= FirstLevelWithChannels)
        {
            Util.CreateAndroidPushChannel(CHANNEL_ID, "Razedazid", "Razedazid Notification Channel", HighImportance);
        }
    }

    /// <summary>Replaces the notification with that id. <paramref name="fireTime"/> is local time.</summary>
    public void PushNotification(int id, string title, string body, DateTime fireTime)
    {
        // The old notification goes even when the level is too low to send the new one.
        CancelNotification(id);
        if (apiLevel >= FirstLevelWithChannels)
        {
            Center.Send(
                new LocalNotification(id, CHANNEL_ID, title, body, fireTime) { SmallIcon = "icon_0", IntentData = $"{id}" });
        }
        else
        {
            Log.Error("Android 8.0 이상의 디바이스에서만 푸시 알림이 정상적으로 표시됩니다.");
        }

        Log.Info($"Push notification scheduled: {title} - {body} at {fireTime}");
    }

    public void CancelNotification(int id) => Center.Cancel(id);

    /// <summary>
    /// The result is null when the notification center reports none through which the game was
    /// opened.
    /// </summary>
    public PushNotificationData? GetLastNotificationData() =>
        Center.OpenedThrough is { } opened ? new PushNotificationData($"{opened.Id}", opened.Title, opened.Text) : null;

    public void OnTokenReceived(string token) => Log.Info("Received a push registration token.");

    public void OnMessageReceived(PushMessage message)
    {
        // The message's own notice is used whole if there is one, and its gaps are not filled from
        // the data. Without a notice, title and body come from the data entries, where either may
        // be absent; null then becomes empty text below.
        var (title, body) = message.Notification
            ?? new PushNotice(message.Data.GetValueOrDefault("title"), message.Data.GetValueOrDefault("body"));
        Log.Info("Title: " + title);
        Log.Info("Body: " + body);
        // The current time as fire time makes the notification due at once.
        PushNotification(PushMessageId, title ?? "", body ?? "", GameClock.LocalNow);
    }

    protected override void OnCreated() => Singleton<FbMessagingManager>.Set(this);

    [GeneratedRegex("^[^-]*-([0-9]{2})")]
    private static partial Regex DigitsAfterFirstDash();

    private static async Task LogPermission(Task request)
    {
        // A failed or cancelled request does not throw here but shows up as the logged status. The
        // parameter has to be a plain Task, because ConfigureAwait on a Task with a result rejects
        // SuppressThrowing.
        await request.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        Log.Info($"push permission: {request.Status}");
    }
}
