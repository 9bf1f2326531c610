/*
 * Checks how Array2DInt orders its cells, guards its bounds and survives JSON.
 */
using System.Text.Json;

namespace Razedazid.Foundation.Tests;

public sealed class Array2DTests
{
    [Fact]
    public void CellsAreAddressedByColumnThenRowAndSurviveStorage()
    {
        var grid = new Array2DInt();
        // A grid without Init has no cells.
        Assert.Throws<IndexOutOfRangeException>(() => grid.GetCell(0, 0));

        grid.Init(nRows: 2, nClms: 3);
        grid.SetCell(2, 0, 7);
        var stored = JsonSerializer.Deserialize<Array2DInt>(JsonSerializer.Serialize(grid))!;

        // Column 2 of row 0 is index 0 * 3 + 2 = 2 in the list, but [0, 2] in the array, which
        // takes the row first.
        Assert.Equal([0, 0, 7, 0, 0, 0], stored.GetCellList());
        Assert.Equal(7, stored.GetCells()[0, 2]);
        // Column 3 must fail although 3 is a valid index in the list of six.
        Assert.Throws<IndexOutOfRangeException>(() => stored.GetCell(3, 0));
    }
}
