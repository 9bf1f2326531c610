/*
 * Reads a loot box from JSON, checks it once, and then draws from it with a caller's generator.
 * The constructor turns away boxes that would break a later draw, so the drawing methods index and
 * cast without checking again. Draw picks the entries by weight first and fills in the runes
 * afterwards, while DrawEntry and DrawRune append to one shared log in the order the generator is
 * used. That order is part of the outcome: swapping two steps changes the results for the same
 * seed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fields = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Razedazid.Game.Shop;

/// <summary>One box of "boxes.json", checked and ready to draw from. A seed and the box fix the whole outcome.</summary>
internal sealed class RandomBox
{
    private static readonly JsonSerializerOptions AnyLetterCase = new() { PropertyNameCaseInsensitive = true };

    private readonly Entry[] _entries;
    private readonly ERuneId[] _candidates;

    /// <exception cref="InvalidDataException">A draw from this box could fail half-way.</exception>
    public RandomBox(JsonArray entries, ERuneId[] candidates)
    {
        _entries = Read(entries);
        // The array is kept, not copied, so a caller that changes its elements later changes what
        // this box can draw.
        _candidates = candidates;
        if (_entries.DistinctBy(entry => entry.Type).Count() < _entries.Length)
        {
            throw new InvalidDataException("A type occurs twice in the box.");
        }

        // HoldsRunes is tested first, which also ensures that Type has a last character for Grade
        // to read.
        if (_entries.FirstOrDefault(entry => entry.HoldsRunes && !Enum.IsDefined(entry.Grade)) is { } ungraded)
        {
            throw new InvalidDataException($"The type '{ungraded.Type}' does not end in a grade from 1 to 5.");
        }

        if (candidates.Length == 0 && _entries.Any(entry => entry.HoldsRunes))
        {
            throw new InvalidDataException("No rune can be drawn at this stage.");
        }
    }

    /// <summary>All boxes are drawn first, then the runes, type by type. Every output of the generator is recorded.</summary>
    public Fields Draw(MersenneTwister generator, int count)
    {
        var used = new List<object?>();
        // ToArray runs every roll here, once. Left lazy, the rolls would happen inside the loops
        // below, mixed with the rune draws and repeated for each pass. A negative count throws.
        var pulls = Enumerable.Range(0, count).Select(_ => DrawEntry(generator, used)).ToArray();
        foreach (var entry in _entries.Where(entry => entry.HoldsRunes && entry.Amount != 0))
        {
            // Records compare by value, and this finds the pulls of just one entry because the
            // constructor allows no type twice.
            foreach (var pull in pulls.Where(pull => pull.Entry == entry))
            {
                // An amount of zero never gets here, so its item has no "runeResult"; a negative
                // amount gets an empty list.
                pull.Item["runeResult"] = Enumerable.Range(0, Math.Max(0, entry.Amount))
                    .Select(object? (_) => DrawRune(generator, entry.Grade, used))
                    .ToList();
            }
        }

        var pulledItems = pulls.Select(object? (pull) => pull.Item).ToList();
        return new() { ["resultCode"] = 0, ["pulledItems"] = pulledItems, ["randomUsedLogs"] = used };
    }

    private static Entry[] Read(JsonArray entries)
    {
        try
        {
            var read = entries.Deserialize<Entry[]>(AnyLetterCase)!;
            // A missing "type" deserializes to null in spite of the non-nullable parameter, and an
            // array element may itself be null. A missing amount or rate becomes 0.
            return read.All(entry => entry?.Type is not null) ? read : throw new InvalidDataException("A box entry has no type.");
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }

    private (Entry Entry, Fields Item) DrawEntry(MersenneTwister generator, List<object?> used)
    {
        var roll = generator.NextDouble();
        used.Add(new Fields { ["Seed"] = generator.Seed, ["Count"] = generator.Count, ["rndDouble"] = roll });
        var entry = Pick(roll);
        return (entry, new Fields { ["type"] = entry.Type, ["amount"] = entry.Amount, ["rate"] = entry.Rate });
    }

    private Entry Pick(double roll)
    {
        // Rates are weights and need not add up to 1. With rates 1 and 3, a roll of 0.5 gives a
        // target of 2: the first sum, 1, is not above it, the second, 4, is, so the second entry
        // wins.
        var target = roll * _entries.Sum(entry => entry.Rate);
        var cumulative = 0.0;
        foreach (var entry in _entries)
        {
            cumulative += entry.Rate;
            if (target < cumulative)
            {
                return entry;
            }
        }

        // Reached when no running sum exceeds the target, as when all rates are 0.
        return _entries[0];
    }

    private Fields DrawRune(MersenneTwister generator, ERarityGrade grade, List<object?> used)
    {
        var index = generator.NextInt(0, _candidates.Length);
        used.Add(new Fields
        {
            ["Seed"] = generator.Seed,
            ["Count"] = generator.Count,
            ["rndInt"] = index,
            ["rndRange"] = new[] { 0, _candidates.Length },
        });
        return new Fields { ["id"] = _candidates[index].ToString(), ["rank"] = (int)grade };
    }

    private sealed record Entry(string Type, int Amount, double Rate)
    {
        public bool HoldsRunes => Type.Contains("randomRune", StringComparison.Ordinal);

        /// <summary>
        /// The last digit less one: "randomRune3" gives 2, which is also the "rank" that DrawRune
        /// writes.
        /// </summary>
        public ERarityGrade Grade => (ERarityGrade)(Type[^1] - '1');
    }
}
