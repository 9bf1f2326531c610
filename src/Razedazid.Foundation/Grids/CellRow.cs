/*
 * Stores one grid row in an array that the indexer reads and writes directly, so an index outside
 * it throws. The typed rows start with three slots, until Array2D.Init replaces the array with one
 * of the grid's width.
 */
using System.Text.Json.Serialization;

namespace Razedazid.Foundation;

/// <summary>One row of an <see cref="Array2D{T}"/>.</summary>
public class CellRow<T>(int nClms)
{
    private const int DefaultWidth = 3;

    public CellRow()
        : this(DefaultWidth)
    {
    }

    [JsonInclude]
    protected internal T[] row { get; set; } = new T[nClms];

    public T this[int i]
    {
        get => row[i];
        set => row[i] = value;
    }
}

public sealed class CellRowBool : CellRow<bool>;

public sealed class CellRowFloat : CellRow<float>;

public sealed class CellRowInt : CellRow<int>;

public sealed class CellRowString : CellRow<string?>;

public sealed class CellRowAudioClip : CellRow<AudioClip?>;

public sealed class CellRowSprite : CellRow<Picture?>;
