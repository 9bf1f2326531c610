namespace Razedazid.Foundation;

// Hexagonal tiles in offset coordinates, odd rows shifted half a tile to the right.
public static partial class Util
{
    private static readonly Vector2Int[] EvenRowNeighbours =
        [new(1, 0), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1)];
    private static readonly Vector2Int[] OddRowNeighbours = [new(1, 0), new(1, 1), new(0, 1), new(-1, 0), new(0, -1), new(1, -1)];

    public static Vector2Int[] GetAdjacentHexaTileCoords(Vector2Int tileLocation)
    {
        var offsets = (tileLocation.Y & 1) == 0 ? EvenRowNeighbours : OddRowNeighbours;
        return Array.ConvertAll(offsets, offset => new Vector2Int(tileLocation.X + offset.X, tileLocation.Y + offset.Y));
    }

    /// <summary>The tiles that border on <paramref name="tiles"/>, in order of discovery.</summary>
    public static Vector2Int[] GetAllAdjacentHexaTiles(Vector2Int[] tiles) =>
        [.. tiles.SelectMany(GetAdjacentHexaTileCoords).Except(tiles)];

    public static Vector2Int HexaAdd(Vector2Int a, Vector2Int b) => new(a.X + b.X + RowShift(a, b), a.Y + b.Y);

    public static Vector2Int HexaSubtract(Vector2Int a, Vector2Int b) => new(a.X - b.X - RowShift(a, b), a.Y - b.Y);

    /// <summary>A <paramref name="size"/> of (0, 0) sets no upper bound.</summary>
    public static bool IsValidHexaCoord(Vector2Int v, Vector2Int size = default) =>
        v is { X: >= 0, Y: >= 0 } && (size is { X: 0, Y: 0 } || (v.X < size.X && v.Y < size.Y));

    private static int RowShift(Vector2Int from, Vector2Int step) => from.Y % 2 == 1 ? step.Y % 2 : 0;
}
