using Razedazid.Engine.Hosting;

namespace Razedazid.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : HostedTest
{
    [Fact]
    public void RunWindsBothClocksUntilTheTaskEnds()
    {
        var start = GameClock.UtcNow;
        Host.Run(Wait.Seconds(2));
        Assert.InRange((GameClock.UtcNow - start).TotalSeconds, 1.99, 2.05);
        Assert.Throws<TimeoutException>(() => Host.Run(Wait.Seconds(2), timeoutSeconds: 1));
    }

    [Fact]
    public void ALoggedErrorFailsTheFrameUnlessItIsExpected()
    {
        App.On(FramePhase.Entities, () => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Assert.Throws<LoggedErrorException>(() => Host.RunFrames()).Message);

        Host.FailOnLoggedError = false;
        Host.RunFrames();
        Assert.Equal(2, Host.Logged.Count);
    }
}
