using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Game.Rules;

/// <summary>
/// Design records by id, in the order they were added. The indexer hands out a reference, as records are large.
/// </summary>
public sealed class SpecTable<TId, TSpec> : IReadOnlyDictionary<TId, TSpec>
    where TId : struct, Enum
    where TSpec : struct
{
    private readonly OrderedDictionary<TId, Slot> slots = [];

    public int Count => slots.Count;

    public IEnumerable<TId> Keys => slots.Keys;

    public IEnumerable<TSpec> Values => slots.Values.Select(slot => slot.Spec);

    public ref readonly TSpec this[TId id] => ref Find(id).Spec;

    TSpec IReadOnlyDictionary<TId, TSpec>.this[TId id] => this[id];

    /// <summary>Adds or replaces a record. Only the loader and test fixtures do: the game never writes its design data.</summary>
    public void Set(TId id, in TSpec spec) => slots[id] = new Slot { Spec = spec };

    public bool ContainsKey(TId id) => slots.ContainsKey(id);

    public bool TryGetValue(TId id, [MaybeNullWhen(false)] out TSpec spec)
    {
        var found = slots.TryGetValue(id, out var slot);
        spec = found ? slot!.Spec : default;
        return found;
    }

    public IEnumerator<KeyValuePair<TId, TSpec>> GetEnumerator() =>
        slots.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Spec)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Slot Find(TId id) => slots.TryGetValue(id, out var slot)
        ? slot
        : throw new KeyNotFoundException($"The design data has no {typeof(TSpec).Name} for {id}.");

    private sealed class Slot
    {
        public TSpec Spec;
    }
}
