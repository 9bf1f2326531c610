/*
 * Pins the random generators to exact numbers, so that a seed keeps giving the same sequence.
 */
namespace Razedazid.Foundation.Tests;

public sealed class GeneratorTests
{
    [Fact]
    public void TheTwisterGivesThePublishedOutputs()
    {
        var twister = new MersenneTwister(5489);
        var outputs = Enumerable.Range(0, 10_000).Select(_ => twister.NextUInt()).ToList();

        Assert.Equal((3499211612u, 4123659995u, 10_000u), (outputs[0], outputs[^1], twister.Count));
        Assert.Equal(3499211612 / 4294967296.0, new MersenneTwister(5489).NextDouble());
        // The draw is scaled, not reduced by remainder: 3499211612 / 2^32 is about 0.81, which
        // picks 8 of the 10 steps from 100; a remainder would give 102.
        Assert.Equal(108, new MersenneTwister(5489).NextInt(100, 110));
    }

    [Fact]
    public void TheCongruentialGeneratorNeverGivesOneAndRefusesAnEmptyRange()
    {
        var generator = new LCG(0);

        Assert.Throws<ArgumentException>(() => generator.Range(5, 5));
        Assert.Equal(1013904223 / 4294967295.0, generator.NextDouble());
        // The seed whose next quotient would be exactly 1; 0 must come back instead.
        Assert.Equal(0, new LCG(653637408).NextDouble());
    }
}
