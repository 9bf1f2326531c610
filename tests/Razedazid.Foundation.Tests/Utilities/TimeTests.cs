/*
 * Checks the time helpers of Util against a fake clock that moves only when a test sets it. The
 * constructor gives the clock a zone three hours ahead of UTC and starts the app with it, and
 * Dispose stops the app again after each test. Moments are written as UTC text and passed through
 * Utc, so the results do not depend on the machine's own zone.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Razedazid.Foundation.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly FakeTimeProvider clock = new();

    public TimeTests()
    {
        // Three hours differs from both UTC and KST, so a helper that used the wrong zone would
        // give a wrong hour.
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), "East", "East"));
        App.Start(new AppOptions { DataFolder = Path.GetTempPath(), Clock = clock });
    }

    public void Dispose() => App.Stop();

    [Fact]
    public void KstTextCrossesMidnightAndLosesItsMilliseconds()
    {
        // Nine hours are added, which carries the time into the next day and year; reading the
        // text back drops the 45 ms.
        var text = Util.UTCDateTimeToKSTString(Utc("2024-12-31 15:00:05.045"));

        Assert.Equal("2025-01-01 00:00:05.045 KST", text);
        Assert.Equal(Utc("2024-12-31 15:00:05"), Util.KSTStringToUTCDateTime(text));
    }

    [Fact]
    public void OtherTextsGiveTheLocalTimeAndBadNumbersFail()
    {
        List<string> logged = [];
        Log.Written += entry => logged.Add(entry.Message);

        Assert.Equal(GameClock.LocalNow, Util.KSTStringToUTCDateTime(null));
        Assert.Equal(GameClock.LocalNow, Util.KSTStringToUTCDateTime("2025-01-01 00:00:00 UTC"));
        // Only the text without the KST ending is logged; null falls back to the local time
        // silently.
        Assert.Equal(["This is not a KST string : 2025-01-01 00:00:00 UTC"], logged);
        // Text that ends in KST but cannot be parsed throws instead of falling back.
        Assert.Throws<FormatException>(() => Util.KSTStringToUTCDateTime("2025-xx-01 00:00:00 KST"));
    }

    [Fact]
    public void TimeStampsUseTheClocksZone()
    {
        var local = Util.JavaTimeStampToDateTime(0L);

        Assert.Equal(new DateTime(1970, 1, 1, 3, 0, 0), local);
        Assert.Equal(0, Util.DateTimeToJavaTimeStamp(local));
        Assert.Equal(local.AddSeconds(90), Util.UnixTimeStampToDateTime(90));
    }

    /// <summary>
    /// 02:59 UTC is 05:59 local, one minute before the refresh. At exactly six a full day remains,
    /// written as 24:00:00 rather than as zero.
    /// </summary>
    [Theory]
    [InlineData("2025-03-01 02:59:00", "00:01:00")]
    [InlineData("2025-03-01 03:00:00", "24:00:00")]
    public void TheDailyRefreshIsAtSixLocalTime(string now, string remaining)
    {
        clock.SetUtcNow(Utc(now));
        Assert.Equal(remaining, Util.GetHMSofMiliseconds(Util.GetRemainingMilisecondsToDailyRefresh()));
    }

    /// <summary>
    /// 3 March 2025 is a Monday. On the stroke the Monday countdown is zero, while the half-day one
    /// starts again at 12 hours. From Saturday the text omits the whole day: 1 day 12:00:30 reads
    /// 12:00:30.
    /// </summary>
    [Theory]
    [InlineData("2025-03-02 23:00:00", "01:00:00", "01:00:00")]
    [InlineData("2025-03-03 00:00:00", "12:00:00", "00:00:00")]
    [InlineData("2025-03-01 11:59:30", "00:00:30", "12:00:30")]
    [InlineData("2025-03-01 12:00:00", "12:00:00", "12:00:00")]
    public void CountdownsRunToTheNextReset(string now, string toHalfDay, string toMonday)
    {
        clock.SetUtcNow(Utc(now));
        Assert.Equal((toHalfDay, toMonday), (Util.GetTimeUntilNoonOrMidnightUtc(), Util.GetTimeUntilNextMondayMidnightUtc()));
    }

    /// <summary>
    /// The boundaries are Mondays at midnight, 35 days apart, and a date that falls on one gets the
    /// next.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01", "2024-01-22")]
    [InlineData("2024-01-22", "2024-02-26")]
    [InlineData("2024-02-25 23:59", "2024-02-26")]
    public void TheFiveWeekCycleEndsStrictlyLater(string date, string boundary) =>
        Assert.Equal(Utc(boundary), Util.FindNext5thSunday(Utc(date)));

    [Fact]
    public void DatedPicksHoldForADayOrAWeek()
    {
        // Picking nine of fifty makes it very unlikely that two different days or weeks give the
        // same picks by chance.
        int[] items = [.. Enumerable.Range(0, 50)];
        (string Day, string Week) PicksAt(string moment)
        {
            clock.SetUtcNow(Utc(moment));
            return (
                string.Join(",", Util.RandomSubListFixedUTCToday(items, 9)),
                string.Join(",", Util.RandomSubListFixedUTCWeek(items, 9)));
        }

        var monday = PicksAt("2025-03-03 00:00:00");
        Assert.Equal(monday, PicksAt("2025-03-03 23:59:59"));
        // The last second of the same week, which runs from Monday to Sunday in UTC.
        var sunday = PicksAt("2025-03-09 23:59:59");
        Assert.NotEqual(monday.Day, sunday.Day);
        Assert.Equal(monday.Week, sunday.Week);
        Assert.NotEqual(monday.Week, PicksAt("2025-03-10 00:00:00").Week);
    }

    /// <summary>
    /// Parsing leaves the kind unspecified; SpecifyKind marks it as UTC without shifting the hour.
    /// </summary>
    private static DateTime Utc(string text) =>
        DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
