namespace Razedazid.Services;

/// <summary>A field value that the server works out when it stores it.</summary>
public abstract record ServerValue
{
    /// <summary>The server's time at the write.</summary>
    public static ServerValue Timestamp { get; } = new Now();

    /// <summary>The stored integer (0 when absent) plus <paramref name="amount"/>.</summary>
    public static ServerValue Add(long amount) => new Sum(amount);

    internal sealed record Now : ServerValue;

    internal sealed record Sum(long Amount) : ServerValue;
}
