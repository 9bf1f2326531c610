/*
 * Checks the exact rectangles that rows, columns and grids give their children. Each test builds a
 * tree under Canvas, lets layout run through Frames or Layout.RebuildNow, and then reads the
 * results. A Rect here is x, y, width, height with y at the bottom edge, measured from the middle
 * of the screen.
 */
namespace Razedazid.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void ARowSharesItsSpareWidthAndSkipsHiddenAndIgnoredChildren()
    {
        var plain = Node(100, 20);
        var one = Node(0, 20, new LayoutItem { FlexWidth = 1 });
        var three = Node(0, 20, new LayoutItem { FlexWidth = 3 });
        var (hidden, ignored) = (Node(50, 50), Node(50, 50, new LayoutItem { IgnoreLayout = true }));
        hidden.SetActive(false);
        // Of 540 units, padding takes 20, two gaps take 20 and the plain child 100. The remaining
        // 400 are shared 1 to 3, as 100 and 300. Room or gaps given to the hidden or ignored child
        // would shift these numbers.
        Node(540, 60, new RowLayout { Spacing = 10, Padding = 10, Align = Align.Top })
            .With(plain, hidden, one, ignored, three).Under(Canvas);

        Frames();

        Assert.Equal(new Rect(-260, 0, 100, 20), plain.Rect.WorldBounds);
        Assert.Equal(new Rect(-150, 0, 100, 20), one.Rect.WorldBounds);
        Assert.Equal(new Rect(-40, 0, 300, 20), three.Rect.WorldBounds);
        Assert.Equal(Vector3.Zero, ignored.Transform.Position);
    }

    [Fact]
    public void AFittedColumnFollowsTheWrappedTextOfANestedRow()
    {
        var label = new Label { Text = "short" };
        var row = Node(0, 0, new RowLayout()).With(Node(100, 10), Node(0, 0, label));
        var column = Node(300, 0, new ColumnLayout { Padding = 8 }, new SizeFitter { FitHeight = true }).With(row).Under(Canvas);
        // Rebuilds at once, without a frame, so the height can be read before and after the text
        // changes.
        Layout.RebuildNow(column);
        var oneLine = column.Rect.Height;

        label.Text = "a text that is far too long for the room beside its neighbour";
        Layout.RebuildNow(column);

        // The column's 300 less 16 of padding leaves the row 284, and the neighbour takes 100 of
        // that. The label must wrap at 184, and its wrapped height must then travel up through the
        // row to the column.
        Assert.Equal(184, label.Rect.Width, 0.01f);
        Assert.True(column.Rect.Height > oneLine * 2);
        Assert.Equal(label.PreferredHeight + 16, column.Rect.Height);
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        var grid = Node(230, 0, new GridLayout { Spacing = new(10), Align = Align.TopLeft }, new SizeFitter { FitHeight = true });
        grid.With(Enumerable.Range(0, 3).Select(_ => Node(1, 1))).Under(Canvas);

        Frames();

        // Two cells of 100 with a gap of 10 fit into 230 and a third does not. Two rows make 100 +
        // 10 + 100 = 210, and the third cell starts the second row at the left edge.
        Assert.Equal(210, grid.Rect.Height);
        Assert.Equal(new Rect(-115, -105, 100, 100), grid.Children[2].Rect.WorldBounds);
    }

    [Fact]
    public void AGridKeepsRoomForItsRowsAndSharesATallerRoomAmongThem()
    {
        var fitted = Node(230, 0, RowsOfTwo(), new SizeFitter { FitHeight = true }).With(Node(1, 1)).Under(Canvas);
        var tall = Node(230, 410, RowsOfTwo()).With(Enumerable.Range(0, 3).Select(_ => Node(1, 1))).Under(Canvas);

        Frames();

        // One child fills only one row, yet the height covers both. In the tall grid each row gets
        // (410 - 10) / 2 = 200, while cells stay 100 wide.
        Assert.Equal(210, fitted.Rect.Height);
        Assert.Equal(new Rect(-115, -205, 100, 200), tall.Children[2].Rect.WorldBounds);

        static GridLayout RowsOfTwo() => new() { Rows = 2, Spacing = new(10), Align = Align.TopLeft };
    }

    [Fact]
    public void AChildMayBeMovedUntilItsSlotChanges()
    {
        var child = Node(100, 100);
        var row = Node(400, 100, new RowLayout()).With(child).Under(Canvas);
        Frames();

        child.Transform.LocalPosition = new Vector3(0, 500, 0);
        Frames();
        // Layout leaves the moved child alone as long as its slot is unchanged.
        Assert.Equal(500, child.Transform.LocalPosition.Y);

        // A second child moves the first one's slot from 0 to -50, so its position is written
        // again and the manual offset is lost.
        row.With(Node(100, 100));
        Frames();
        Assert.Equal(new Vector3(-50, 0, 0), child.Transform.LocalPosition);
    }
}
