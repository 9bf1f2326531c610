using System.Text.Json.Serialization;

namespace Razedazid.Foundation;

/// <summary>A rectangular grid of values that can be stored as data: a size and one row object per row.</summary>
public abstract class Array2D<T>
{
    private const int DefaultRowSlots = 3;

    protected Array2D()
    {
    }

    protected Array2D(Array2D<T> array)
    {
        Init(array.GridSize);
        foreach (var position in Positions())
        {
            SetCell(position, array.GetCell(position));
        }

        cellSize = array.cellSize;
    }

    /// <summary>Columns in x, rows in y.</summary>
    public Vector2Int GridSize { get; set; }

    /// <summary>Travels with the grid's data; the grid itself does not use it.</summary>
    public Vector2Int cellSize { get; set; }

    [JsonInclude]
    protected CellRow<T>?[] cells { get; set; } = new CellRow<T>?[DefaultRowSlots];

    public void Init(Vector2Int size) => Init(size.Y, size.X);

    /// <summary>Resizes the grid and drops its values.</summary>
    public void Init(int nRows, int nClms)
    {
        var rows = new CellRow<T>?[nRows];
        for (var y = 0; y < nRows; y++)
        {
            var line = CreateRow();
            line.row = new T[nClms];
            rows[y] = line;
        }

        GridSize = new Vector2Int(nClms, nRows);
        cells = rows;
    }

    public T GetCell(Vector2Int p) => GetCell(p.X, p.Y);

    public T GetCell(int x, int y) => GetCellRow(y)[x];

    public void SetCell(Vector2Int p, T value) => SetCell(p.X, p.Y, value);

    public void SetCell(int x, int y, T value) => GetCellRow(y)[x] = value;

    /// <summary>A copy of the values, indexed [y, x].</summary>
    public T[,] GetCells()
    {
        var values = new T[GridSize.Y, GridSize.X];
        foreach (var position in Positions())
        {
            values[position.Y, position.X] = GetCell(position);
        }

        return values;
    }

    /// <summary>A copy of the values, row by row.</summary>
    public List<T> GetCellList() => [.. Positions().Select(GetCell)];

    protected virtual CellRow<T> GetCellRow(int idx) =>
        cells[idx] ?? throw new IndexOutOfRangeException($"Row {idx} does not exist; call Init first.");

    protected abstract CellRow<T> CreateRow();

    private IEnumerable<Vector2Int> Positions() =>
        from y in Enumerable.Range(0, GridSize.Y)
        from x in Enumerable.Range(0, GridSize.X)
        select new Vector2Int(x, y);
}

public sealed class Array2DBool : Array2D<bool>
{
    protected override CellRow<bool> CreateRow() => new CellRowBool();
}

public sealed class Array2DFloat : Array2D<float>
{
    protected override CellRow<float> CreateRow() => new CellRowFloat();
}

public sealed class Array2DInt : Array2D<int>
{
    protected override CellRow<int> CreateRow() => new CellRowInt();
}

public sealed class Array2DString : Array2D<string?>
{
    protected override CellRow<string?> CreateRow() => new CellRowString();
}

public sealed class Array2DAudioClip : Array2D<AudioClip?>
{
    protected override CellRow<AudioClip?> CreateRow() => new CellRowAudioClip();
}

public sealed class Array2DSprite : Array2D<Picture?>
{
    protected override CellRow<Picture?> CreateRow() => new CellRowSprite();
}
