namespace Razedazid.Services.Embedded;

/// <summary>The fields of a request; one that is missing or of another type reads as empty.</summary>
internal sealed class FunctionRequest(IReadOnlyDictionary<string, object?> fields)
{
    public string Text(string name) => fields.GetValueOrDefault(name) as string ?? "";

    public bool Flag(string name) => fields.GetValueOrDefault(name) is true;

    public int? Integer(string name) =>
        fields.GetValueOrDefault(name) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : null;

    public string[] Texts(string name) =>
        fields.GetValueOrDefault(name) is List<object?> items ? [.. items.OfType<string>()] : [];
}
