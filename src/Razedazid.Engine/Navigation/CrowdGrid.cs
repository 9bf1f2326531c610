/*
 * Finds which members lie near each member, as indexes into the span that is passed in. A rebuild
 * measures the crowd's bounding box, sorts the circles into cells of that box by counting, then
 * searches the cells round each member that can move. The results share one flat list of which
 * every member records its own slice, so a slice holds only until the next rebuild. Fixed shapes
 * stay in a separate list that each search scans in full.
 */
namespace Razedazid.Engine.Navigation;

/// <summary>Finds each member's neighbours through a uniform grid that is rebuilt every step.</summary>
internal sealed class CrowdGrid
{
    private const float CellSize = 2f;
    private const int MaxCellsPerAxis = 96;

    private readonly EntityBuffer<int> neighbours = new();
    /// <summary>
    /// Holds one entry more than there are cells, so that the last cell can also read its end from
    /// the entry after it.
    /// </summary>
    private readonly int[] cellStarts = new int[(MaxCellsPerAxis * MaxCellsPerAxis) + 1];
    private readonly EntityBuffer<Circle> fixedCircles = new();
    private Circle[] sorted = [];
    private Vector2 origin;
    private float cellsPerUnit;
    private int columns;
    private int rows;
    private float largestRadius;

    /// <summary>
    /// Listing is one-sided: a member tests its own CollidesWith against the other's Own, so A may
    /// list B while B does not list A.
    /// </summary>
    public ReadOnlySpan<int> NeighboursOf(in CrowdMember member) =>
        neighbours.Span.Slice(member.FirstNeighbour, member.NeighbourCount);

    /// <summary>Lists, for every member that can move, the members it collides with whose edge is within its sight.</summary>
    public void FindNeighbours(Span<CrowdMember> members, float walkerSight, float standingSight)
    {
        Measure(members);
        Sort(members);
        neighbours.Clear();
        for (int i = 0; i < members.Length; i++)
        {
            ref CrowdMember member = ref members[i];
            member.FirstNeighbour = neighbours.Length;
            if (member.Stance != Stance.Fixed && member.Layers.CollidesWith != 0)
            {
                Search(member, i, member.Radius + (member.Stance == Stance.Standing ? standingSight : walkerSight));
            }

            member.NeighbourCount = neighbours.Length - member.FirstNeighbour;
        }
    }

    // Fixed shapes are few and large; kept out of the grid, they do not widen every search.
    private static bool IsInGrid(in CrowdMember member) => member.Stance != Stance.Fixed && member.Layers.Own != 0;

    private void Measure(ReadOnlySpan<CrowdMember> members)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        largestRadius = 0;
        foreach (ref readonly CrowdMember member in members)
        {
            if (IsInGrid(member))
            {
                min = Vector2.MinNative(min, member.Position);
                max = Vector2.MaxNative(max, member.Position);
                largestRadius = float.MaxNative(largestRadius, member.Radius);
            }
        }

        // With nobody in the grid, max - min is negative; the clamp makes the size zero, which
        // gives a single cell.
        Vector2 size = Vector2.Max(max - min, Vector2.Zero);
        origin = min;
        // Cells grow once the crowd spans more than 192 units, so the table always fits its array.
        // At 300 units a cell is 3.125 wide, and the 97th column that the + 1 would give is cut
        // back to 96.
        cellsPerUnit = 1f / MathF.Max(CellSize, MathF.Max(size.X, size.Y) / MaxCellsPerAxis);
        columns = Math.Min((int)(size.X * cellsPerUnit) + 1, MaxCellsPerAxis);
        rows = Math.Min((int)(size.Y * cellsPerUnit) + 1, MaxCellsPerAxis);
    }

    private void Sort(ReadOnlySpan<CrowdMember> members)
    {
        if (sorted.Length < members.Length)
        {
            sorted = new Circle[members.Length * 2];
        }

        Span<int> starts = cellStarts.AsSpan(0, (columns * rows) + 1);
        starts.Clear();
        foreach (ref readonly CrowdMember member in members)
        {
            if (IsInGrid(member))
            {
                starts[CellOf(member.Position)]++;
            }
        }

        // Running totals turn counts into ends: counts 2, 0, 1 and the spare 0 become 2, 2, 3, 3,
        // and the fill below leaves 0, 2, 2, 3.
        for (int cell = 1; cell < starts.Length; cell++)
        {
            starts[cell] += starts[cell - 1];
        }

        // Each entry now marks its cell's end; filling backwards leaves it at the start.
        fixedCircles.Clear();
        for (int i = members.Length - 1; i >= 0; i--)
        {
            ref readonly CrowdMember member = ref members[i];
            var circle = new Circle(member.Position.X, member.Position.Y, member.Radius, member.Layers.Own, i);
            if (IsInGrid(member))
            {
                sorted[--starts[CellOf(member.Position)]] = circle;
            }
            else if (member.Stance == Stance.Fixed)
            {
                // A movable member with no layer of its own enters neither list, since no mask can
                // match it.
                fixedCircles.Add(circle);
            }
        }
    }

    private void Search(in CrowdMember member, int index, float reach)
    {
        // Cells hold centres, so the range is widened by the largest radius in the grid; otherwise
        // a wide circle whose edge is within reach could be missed.
        float range = reach + largestRadius;
        int left = Column(member.Position.X - range);
        int right = Column(member.Position.X + range);
        int lastRow = Row(member.Position.Y + range);
        for (int row = Row(member.Position.Y - range); row <= lastRow; row++)
        {
            // The cells of a row are adjacent in the sorted array, so one slice covers left to
            // right. It ends where the cell after the right one starts.
            int start = cellStarts[(row * columns) + left];
            Collect(member, index, reach, sorted.AsSpan(start, cellStarts[(row * columns) + right + 1] - start));
        }

        Collect(member, index, reach, fixedCircles.Span);
    }

    private void Collect(in CrowdMember member, int index, float reach, ReadOnlySpan<Circle> circles)
    {
        float x = member.Position.X;
        float y = member.Position.Y;
        int layers = member.Layers.CollidesWith;
        int count = neighbours.Length;
        // Takes room for every candidate and gives the unused tail back at the end. An entry that
        // fails the test is overwritten by the next, and kept cannot pass the number of circles
        // seen.
        Span<int> found = neighbours.Append(circles.Length);
        int kept = 0;
        foreach (ref readonly Circle circle in circles)
        {
            float dx = circle.X - x;
            float dy = circle.Y - y;
            float limit = reach + circle.Radius;

            // Written without a branch: whether a circle is near is as good as random to the processor.
            found[kept] = circle.Index;
            kept += ((dx * dx) + (dy * dy) < limit * limit) & ((circle.Layers & layers) != 0) & (circle.Index != index) ? 1 : 0;
        }

        neighbours.Truncate(count + kept);
    }

    private int CellOf(Vector2 position) => (Row(position.Y) * columns) + Column(position.X);

    /// <summary>
    /// The clamp sends a search that reaches outside the box, or a member on its far edge, to the
    /// outermost cell.
    /// </summary>
    private int Column(float x) => Math.Clamp((int)((x - origin.X) * cellsPerUnit), 0, columns - 1);

    private int Row(float y) => Math.Clamp((int)((y - origin.Y) * cellsPerUnit), 0, rows - 1);

    private readonly record struct Circle(float X, float Y, float Radius, int Layers, int Index);
}
