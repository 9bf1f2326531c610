using System.Text.Json;

namespace Razedazid.Foundation;

/// <summary>Carries the largest fixed-capacity list, which takes 128 bytes with 16-bit items, as a JSON array.</summary>
public sealed class FixedList128BytesConverter<T> : FixedListGenericConverter<T, FixedList63<T>>
{
    protected override string TooManyItems => $"Too many items for FixedList128Bytes<{typeof(T).Name}>";

    protected override string NotAnArray(JsonTokenType token) => $"Expected an array for FixedList128Bytes<{typeof(T).Name}>";
}
