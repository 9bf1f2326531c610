/*
 * Keeps the declared channels by id. NotificationCenter drops a notification whose channel Find
 * does not know, so Declare must come before Send.
 */
namespace Razedazid.Engine.Device;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>The channels on which the game may show local notifications.</summary>
public static class NotificationChannels
{
    private static Dictionary<string, NotificationChannel> Channels => PerRun<Dictionary<string, NotificationChannel>>.Value;

    /// <summary>
    /// Declaring an id again replaces its earlier channel.
    /// </summary>
    public static void Declare(NotificationChannel channel) => Channels[channel.Id] = channel;

    public static NotificationChannel? Find(string id) => Channels.GetValueOrDefault(id);
}
