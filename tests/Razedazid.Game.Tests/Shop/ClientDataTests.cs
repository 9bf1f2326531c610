/*
 * Checks how the client reacts when its ClientData document changes on the server. Set writes one
 * field as the server would and delivers the change, so the tests can read ClientDataManager right
 * after it.
 */
namespace Razedazid.Game.Tests.Shop;

public sealed class ClientDataTests : IDisposable
{
    private readonly SignedInGame _game = new();

    private static ClientDataManager Client => ClientDataManager.I;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 3909 seconds are 1 h, 5 min and 9 s. Hours run on past 24 instead of turning into days, and
    /// a time already past reads as zero and unblocked.
    /// </summary>
    [Theory]
    [InlineData(3909, true, "01:05:09")]
    [InlineData(26 * 3600, true, "26:00:00")]
    [InlineData(0, false, "00:00:00")]
    [InlineData(-5, false, "00:00:00")]
    public void TheCouponLockCountsDownToZero(int secondsLeft, bool blocked, string text)
    {
        Set("CouponFailState.nextRetryTime", GameClock.UtcNow.AddSeconds(secondsLeft));

        Assert.Equal((blocked, text), (Client.IsCouponBlocked, Client.CouponLockRemainingText));
    }

    [Fact]
    public void ATimeRecordIsStoredBesideTheServersOwn()
    {
        // The exact comparison below relies on GameClock standing still between this line and the
        // next.
        var recorded = GameClock.UtcNow;
        Client.SetTimeRecordUTC("Offer");
        Set("LastLoginDate", recorded.AddHours(1));

        Assert.Equal(recorded, Client.GetTimeRecordUTC("Offer"));
        Assert.Equal(recorded.AddHours(1), Client.GetTimeRecordUTC("LastLoginDate"));
        Assert.Equal(DateTime.MinValue, Client.GetTimeRecordUTC("Unknown"));
    }

    [Fact]
    public void ASignInOnAnotherDeviceQuitsTheGame()
    {
        Assert.False(App.QuitRequested);

        Set("DeviceId", "another device");

        Assert.True(App.QuitRequested);
    }

    private void Set(string field, object value)
    {
        _game.Services.Admin.Set(SignedInGame.PathOf("ClientData"), field, value);
        // Pump returns true while it still has something to deliver, so the loop ends when the
        // change has arrived.
        while (_game.Services.Pump())
        {
        }
    }
}
