namespace Razedazid.Engine.Device;

/// <summary>A notification for the player; <see cref="FireTime"/> is local time.</summary>
public sealed record LocalNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime)
{
    public string SmallIcon { get; init; } = "";

    public string IntentData { get; init; } = "";
}

/// <summary>Schedules local notifications. It draws nothing: a screen shows them by following its two events.</summary>
public sealed class NotificationCenter
{
    private readonly List<LocalNotification> _scheduled = [];
    private readonly List<LocalNotification> _visible = [];
    private readonly HashSet<string> _permissions = [];

    public NotificationCenter() => App.On(FramePhase.Input, ShowDue);

    public event Action<LocalNotification>? Shown;

    /// <summary>A notification that was shown has been cancelled.</summary>
    public event Action<LocalNotification>? Withdrawn;

    public static NotificationCenter Current => PerRun<NotificationCenter>.Value;

    /// <summary>Names the notification system; the number after the dash is its API level.</summary>
    public string SystemText { get; set; } = "Desktop / API-33";

    /// <summary>The notification through which the program was opened. Those in a window cannot open it.</summary>
    public LocalNotification? OpenedThrough { get; set; }

    public IReadOnlyList<LocalNotification> Visible => _visible;

    public bool HasPermission(string permission) => _permissions.Contains(permission);

    /// <summary>Drawing in the program's own window needs nobody's consent, so the request is always granted.</summary>
    public void RequestPermission(string permission) => _permissions.Add(permission);

    /// <summary>Shows it at its fire time, or now when that has come. One on an unknown channel is dropped.</summary>
    public void Send(LocalNotification notification)
    {
        if (NotificationChannels.Find(notification.ChannelId) is not null)
        {
            _scheduled.Add(notification);
            ShowDue();
        }
    }

    public void Cancel(int id)
    {
        _scheduled.RemoveAll(notification => notification.Id == id);
        foreach (var notification in _visible.FindAll(notification => notification.Id == id))
        {
            _visible.Remove(notification);
            Withdrawn?.Invoke(notification);
        }
    }

    private void ShowDue()
    {
        while (_scheduled.Find(static notification => notification.FireTime <= GameClock.LocalNow) is { } due)
        {
            _scheduled.Remove(due);
            _visible.Add(due);
            Shown?.Invoke(due);
        }
    }
}
