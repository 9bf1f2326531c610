/*
 * Reads and writes JSON with the library's converters registered together in one set of options.
 * The good cases check the values read, and the bad ones compare the full error message, so any
 * change of wording breaks them.
 */
using System.Text.Json;

namespace Razedazid.Foundation.Tests;

public sealed class ConverterTests
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters =
        {
            new ObjectToStringConverter(),
            new StringEnumConverter<DayOfWeek>(),
            new FixedListGenericConverter<short, FixedList4<short>>(),
            new FixedList128BytesConverter<short>(),
        },
    };

    [Fact]
    public void AnyScalarReadsAsText() => Assert.Equal<IEnumerable<string?>>(
        ["12", "0.5", "1", "0", null, "text"], Read<string?[]>("""[12, 0.50, true, false, null, "text"]"""));

    [Fact]
    public void EnumerationsReadInAnyCaseOrByNumber() =>
        Assert.Equal([DayOfWeek.Friday, DayOfWeek.Tuesday], Read<DayOfWeek[]>("""["friday", "2"]"""));

    [Fact]
    public void FixedListsRoundTrip() =>
        Assert.Equal("[1,2,3,4]", JsonSerializer.Serialize(Read<FixedList4<short>>("[1,2,3,4]"), Options));

    /// <summary>
    /// Covers an unknown name, a wrong token, one item more than the capacity of four, and a value
    /// that is no array. The last case asks for FixedList63 but expects the name FixedList128Bytes
    /// in the message.
    /// </summary>
    [Theory]
    [InlineData(typeof(DayOfWeek), "\"Q\"", "Unable to parse 'Q' to enum DayOfWeek")]
    [InlineData(typeof(DayOfWeek), "2", "Unexpected token Number when parsing enum.")]
    [InlineData(typeof(FixedList4<short>), "[1,2,3,4,5]", "Too many items for FixedList4<Int16>. Capacity exceeded.")]
    [InlineData(typeof(FixedList63<short>), "1", "Expected an array for FixedList128Bytes<Int16>")]
    public void BadInputSaysWhatWasWrong(Type type, string json, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(json, type, Options)).Message);

    private static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;
}
