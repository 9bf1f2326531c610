namespace Razedazid.Game.Rules;

/// <summary>A place in a design file, carried through the import so that every complaint can say where it is.</summary>
/// <param name="Warnings">Hears of what was ignored. Without one, warnings go to the log.</param>
public sealed record DataLocation(string File, string? Record = null, string? Field = null, Action<string>? Warnings = null)
{
    public DataLocation At(string field) => this with { Field = Field is null ? field : $"{Field}.{field}" };

    public DataLocation At(string field, int index) => At($"{field}[{index}]");

    public DesignDataException Error(string problem, Exception? cause = null) => new(this, problem, cause);

    public void Warn(string problem)
    {
        if (Warnings is null)
        {
            Log.Warning($"{this}: {problem}");
        }
        else
        {
            Warnings($"{this}: {problem}");
        }
    }

    /// <summary>A list that must be there and may have no gaps.</summary>
    public T[] Required<T>(T[]? items, string field)
    {
        var gap = Array.FindIndex(items ?? throw At(field).Error("is required"), item => item is null);
        return gap < 0 ? items : throw At(field, gap).Error("is null");
    }

    /// <summary>Reads a member name that must be spelled exactly.</summary>
    public T Name<T>(string? name, string field)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name ?? throw At(field).Error("is required"))
            ? Enum.Parse<T>(name)
            : throw At(field).Error($"'{name}' is no {typeof(T).Name}");

    /// <summary>The items of a required list that may not be longer than <paramref name="capacity"/>.</summary>
    public T[] AtMost<T>(int capacity, T[]? items, string field) =>
        Required(items, field).Length <= capacity ? items! : throw At(field).Error($"holds more than {capacity} entries");

    /// <summary>The first items of a required list, with a warning when the others are dropped.</summary>
    public T[] First<T>(int capacity, T[]? items, string field)
    {
        items = Required(items, field);
        if (items.Length > capacity)
        {
            At(field).Warn($"only the first {capacity} are kept");
        }

        return items[..Math.Min(capacity, items.Length)];
    }

    public override string ToString() =>
        File + (Record is null ? "" : $", record {Record}") + (Field is null ? "" : $", field {Field}");
}
