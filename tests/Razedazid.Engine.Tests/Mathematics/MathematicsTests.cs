/*
 * Checks the random generator, the fixed-size list and the rotation helpers against values worked
 * out by hand. Directions are compared through AssertNear, which allows for float rounding.
 */
namespace Razedazid.Engine.Tests.Mathematics;

public class MathematicsTests
{
    [Fact]
    public void TheGeneratorDrawsFromTheStateBeforeEachStep()
    {
        // The published sequence of the 13, 17, 5 xorshift from state 1.
        var random = new XorshiftRandom(1);
        // The states run 1, 270369, 67634689, 2647435461. The three draws use the first three and
        // State shows the fourth. NextInt scales rather than taking a remainder: 67634689 * 1000 /
        // 2^32 is 15.7, cut to 15.
        Assert.True(random.NextBool());
        Assert.Equal((270369 >> 9) / 8388608f, random.NextFloat());
        Assert.Equal(15, random.NextInt(1000));
        Assert.Equal(2647435461, random.State);
    }

    [Fact]
    public void AFixedListIsCopiedWithItsHolderAndRefusesToOverflow()
    {
        FixedList4<int> list = [1, 2, 3];
        FixedList4<int> copy = list;
        copy[0] = 9;
        copy.Add(4);
        Assert.Throws<InvalidOperationException>(() => copy.Add(5));
        // The refused Add must have left 9, 2, 3, 4, so removing index 1 gives 9, 3, 4.
        copy.RemoveAt(1);

        Assert.Equal([1, 2, 3], list.ToArray());
        Assert.Equal([9, 3, 4], copy.ToArray());
        // Index 3 lies within the capacity of four but past the three items held.
        Assert.Throws<IndexOutOfRangeException>(() => list[3]);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(-3, 2, 4)]
    public void LookAndYawPointForwardAlongTheDirection(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        AssertNear(Vector3.Normalize(direction), Rotations.Forward(Rotations.LookSafe(direction, Vector3.UnitY)));
        // Yaw ignores the height: (-3, 2, 4) is compared with (-0.6, 0, 0.8).
        AssertNear(Vector3.Normalize(direction with { Y = 0 }), Rotations.Forward(Rotations.Yaw(direction)));
    }

    [Fact]
    public void ADirectionlessLookIsTheIdentityAndATiltComesAfterTheTurn()
    {
        // Zero and NaN give no direction, and a look straight along the up vector leaves the turn
        // about it open.
        Assert.All(
            [Vector3.Zero, Vector3.UnitY, new Vector3(float.NaN)],
            direction => Assert.Equal(Quaternion.Identity, Rotations.LookSafe(direction, Vector3.UnitY)));
        // The turn by 90 brings forward onto the X axis, where the tilt leaves it. Tilting first
        // would have carried it out of the horizontal.
        AssertNear(Vector3.UnitX, Rotations.Forward(Rotations.Tilted(30, 90)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 1e-5f);
}
