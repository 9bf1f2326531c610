namespace Razedazid.Engine.UI;

/// <summary>Children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many columns as fit the width.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// The rows the grid keeps room for, however few its children. Given more height than they need, the rows share it
    /// and their cells grow taller. 0 keeps the cells their size.
    /// </summary>
    public int Rows { get; set; }

    private protected override float MeasureWidth() =>
        Extent(Columns > 0 ? Math.Min(Columns, Nodes.Count) : Nodes.Count, 0, CellSize).X;

    private protected override float MeasureHeight(float width) => Extent(0, RowsRoomedIn(ColumnsIn(width)), CellSize).Y;

    private protected override void Arrange(Vector2 room)
    {
        var columns = ColumnsIn(room.X);
        var cell = CellSize;
        if (Rows > 0)
        {
            var rows = RowsRoomedIn(columns);
            cell.Y = Math.Max(cell.Y, ((room.Y + Spacing.Y) / rows) - Spacing.Y);
        }

        var spare = room - Extent(Math.Min(columns, Nodes.Count), RowsOf(columns), cell);
        var origin = spare * new Vector2(Align.Across(), Align.Down());
        for (var i = 0; i < Nodes.Count; i++)
        {
            Place(i, origin + new Vector2(i % columns, i / columns) * (cell + Spacing), cell);
        }
    }

    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Clamp((int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)), 1, short.MaxValue);

    private int RowsOf(int columns) => (Nodes.Count + columns - 1) / columns;

    private int RowsRoomedIn(int columns) => Math.Max(Rows, RowsOf(columns));

    private Vector2 Extent(int columns, int rows, Vector2 cell) =>
        Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (cell + Spacing) - Spacing);
}
