using Razedazid.Tools;

namespace Razedazid.Game.Tests.Driver;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void AShortRunFindsNothing(int seed, bool faults)
    {
        var output = Run(new MonkeyOptions(seed, Actions: 500, faults));

        Assert.True(output.TrimEnd().EndsWith("actions=500 errors=0 stuck=0", StringComparison.Ordinal), output);
    }

    [Fact]
    public void ASeedRepeatsEveryActionAndFault()
    {
        var options = new MonkeyOptions(Seed: 3, Actions: 200, Faults: true) { Verbose = true };

        Assert.Equal(Run(options), Run(options));
    }

    private static string Run(MonkeyOptions options)
    {
        var output = new StringWriter();
        new Monkey(options, output).Run();
        return output.ToString();
    }
}
