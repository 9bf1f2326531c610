namespace Razedazid.Game.Backend;

/// <summary>The outcome of a purchase: whether it went through, and the server's answer if there was one.</summary>
public readonly record struct FuncReturn(bool r, IReadOnlyDictionary<string, object?>? o)
{
    /// <summary>The answer's "resultCode"; null when it has none.</summary>
    public static long? ResultCode(IReadOnlyDictionary<string, object?>? answer) =>
        answer?.GetValueOrDefault("resultCode") as long?;

    public bool IsSuccess() => r && ResultCode(o) == 0;
}
