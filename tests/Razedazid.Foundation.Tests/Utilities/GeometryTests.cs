/*
 * Checks the point, arc, hexagon and bit helpers of Util against values worked out by hand.
 */
namespace Razedazid.Foundation.Tests;

public sealed class GeometryTests
{
    [Fact]
    public void HaltonPointsSpreadByRadicalInverse()
    {
        // In base 2 the index's digits are mirrored behind the point: 3 is 11, giving 0.11, or
        // 0.75.
        Assert.Equal([0f, 0.5f, 0.25f, 0.75f], Enumerable.Range(0, 4).Select(index => Util.HaltonSequence(index, 2)));
        // Index 0 already gives the second point, 1/2 and 1/3, not the origin.
        Assert.Equal(new Vector3(0.5f, 0f, 1f / 3f), Util.HaltonXZ(0));
    }

    /// <summary>
    /// At 1.5 x stays at the end, 10, while y goes on: 4 * 2 * 1.5 * (1 - 1.5) = -6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 2f)]
    [InlineData(1.5f, 10f, -6f)]
    public void AnArcPeaksHalfwayAndKeepsFallingPastItsEnd(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Util.Parabola(Vector2.Zero, new Vector2(10f, 0f), 2f, t));

    [Fact]
    public void HexNeighboursAreMutualOnEveryRow()
    {
        foreach (var tile in Enumerable.Range(-2, 5).Select(row => new Vector2Int(2, row)))
        {
            Assert.All(Util.GetAdjacentHexaTileCoords(tile), next => Assert.Contains(tile, Util.GetAdjacentHexaTileCoords(next)));
        }

        // Two touching tiles have six neighbours each; less the two shared ones counted twice and
        // the tiles themselves, 8 remain.
        Assert.Equal(8, Util.GetAllAdjacentHexaTiles([new(0, 0), new(1, 0)]).Length);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void OnlyOddRowsAboveZeroShiftASum(int row, int column) =>
        Assert.Equal(new Vector2Int(column, row + 1), Util.HexaAdd(new(1, row), new(0, 1)));

    [Fact]
    public void TheSignBitIsAnOrdinaryBit() => Assert.Equal("0,2,31", Util.ToOnBitString(Util.Pow(2, 31) + 5));
}
