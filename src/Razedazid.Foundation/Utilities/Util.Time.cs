/*
 * Converts between date-times, epoch time stamps and KST text, and works out when the next reset
 * falls and how long it is until then. Current time and local zone come from GameClock, so the
 * results follow the game's clock. Conversions to a time stamp pass through ToUtc and those from
 * one through ToLocal, while the countdowns subtract two moments and share DurationText.
 */
using System.Globalization;

namespace Razedazid.Foundation;

// Time stamps, the Korea Standard Time text form, reset moments and countdown texts.
public static partial class Util
{
    private const int ResetCycleDays = 35;
    private static readonly TimeSpan KstOffset = TimeSpan.FromHours(9);
    /// <summary>
    /// A Monday at midnight, the moment a Sunday ends; the cycle's boundaries lie whole multiples
    /// of 35 days after it.
    /// </summary>
    private static readonly DateTime ResetCycleAnchor = new(2024, 1, 22);

    private static TimeZoneInfo LocalZone => GameClock.Provider.LocalTimeZone;

    /// <summary>
    /// The cast drops the fraction of a millisecond.
    /// </summary>
    public static long GetCurrentMillisecondsInUTC() => (long)DateTimeToJavaTimeStamp(GameClock.UtcNow);

    public static long GetCurrentJavaTimeStampUTC() => GetCurrentMillisecondsInUTC();

    public static long GetCurrentTimeStamp() => GetCurrentMillisecondsInUTC();

    /// <summary>Milliseconds since the epoch. A date-time of unspecified kind counts as local.</summary>
    public static double DateTimeToJavaTimeStamp(DateTime dateTime) => (ToUtc(dateTime) - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime JavaTimeStampToDateTime(double javaTimeStamp) =>
        ToLocal(DateTime.UnixEpoch.AddMilliseconds(javaTimeStamp));

    public static DateTime JavaTimeStampToDateTime(long javaTimeStamp) => JavaTimeStampToDateTime((double)javaTimeStamp);

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => ToLocal(DateTime.UnixEpoch.AddSeconds(unixTimeStamp));

    /// <summary>
    /// Adds nine hours without looking at the kind, so the argument must already be in UTC.
    /// </summary>
    public static string UTCDateTimeToKSTString(DateTime dateTime)
    {
        var kst = dateTime + KstOffset;
        return string.Create(CultureInfo.InvariantCulture, $"{kst.Year}-{kst:MM-dd HH:mm:ss.fff} KST");
    }

    public static string GetCurrentTimeKSTString() => UTCDateTimeToKSTString(GameClock.UtcNow);

    /// <summary>Reads a KST text without its milliseconds. Any other text gives the current local time.</summary>
    public static DateTime KSTStringToUTCDateTime(string? kstString)
    {
        if (kstString is null)
        {
            return GameClock.LocalNow;
        }

        if (kstString.Split(' ') is not [var date, var time, "KST", ..])
        {
            LogError("This is not a KST string : " + kstString);
            return GameClock.LocalNow;
        }

        // Text that ends in KST but lacks a part throws, unlike the cases above, which fall back
        // to the current time.
        if (date.Split('-') is not [var year, var month, var day, ..]
            || time.Split(':') is not [var hour, var minute, var seconds, ..])
        {
            throw new FormatException($"'{kstString}' lacks a part of its date or time.");
        }

        // Parsed as a double because the seconds carry the milliseconds: "07.250" becomes 7.
        var second = (int)double.Parse(seconds, CultureInfo.InvariantCulture);
        // Subtracting the offset may change the date: "2024-01-01 08:30:07.250 KST" gives
        // 2023-12-31 23:30:07 UTC.
        return new DateTime(Number(year), Number(month), Number(day), Number(hour), Number(minute), second, DateTimeKind.Utc)
            - KstOffset;

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The millisecond time stamp of the next 06:00 local time.</summary>
    public static long GetNext6AMTimeStamp()
    {
        var now = GameClock.LocalNow;
        var today = now.Date.AddHours(6);
        // At exactly 06:00 the comparison fails and the next day's reset is chosen, so the result
        // lies after now.
        return (long)Math.Floor(DateTimeToJavaTimeStamp(now < today ? today : today.AddDays(1)));
    }

    public static long GetRemainingMilisecondsToDailyRefresh() => GetNext6AMTimeStamp() - GetCurrentTimeStamp();

    /// <summary>"HH:MM:SS" with the hours not capped at 24.</summary>
    public static string GetHMSofMiliseconds(long milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(milliseconds);
        // Total hours keep whole days in the text: 90061000 ms gives "25:01:01".
        return DurationText((long)span.TotalHours, span);
    }

    /// <summary>The first boundary of the five-week cycle after the day of <paramref name="currentDate"/>.</summary>
    public static DateTime FindNext5thSunday(DateTime currentDate)
    {
        // Needed because the division below rounds toward zero: half a day before the anchor would
        // count as cycle 0 and skip the anchor itself.
        if (currentDate < ResetCycleAnchor)
        {
            return ResetCycleAnchor;
        }

        var cyclesPassed = (currentDate - ResetCycleAnchor).Days / ResetCycleDays;
        // From 10 February 2024, 19 days in, no cycle has passed and the result is 26 February;
        // from 26 February it is 1 April.
        return ResetCycleAnchor.AddDays((cyclesPassed + 1) * ResetCycleDays);
    }

    public static string GetTimeUntilNoonOrMidnightUtc()
    {
        var now = GameClock.UtcNow;
        // Hour 24 is the next midnight. The span is at most 12 hours, so its Hours part loses
        // nothing; noon itself gives "12:00:00".
        var span = now.Date.AddHours(now.Hour < 12 ? 12 : 24) - now;
        return DurationText(span.Hours, span);
    }

    /// <summary>Whole days are left out of the text.</summary>
    public static string GetTimeUntilNextMondayMidnightUtc()
    {
        var now = GameClock.UtcNow;
        var span = MondayOf(now).AddDays(7) - now;
        return DurationText(span.Hours, span);
    }

    /// <summary>
    /// Shifts DayOfWeek, where Sunday is 0, so that Monday goes back 0 days and Sunday 6. The
    /// weekly random pick relies on it too.
    /// </summary>
    private static DateTime MondayOf(DateTime moment) => moment.Date.AddDays(-(((int)moment.DayOfWeek + 6) % 7));

    private static string DurationText(long hours, TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{span.Minutes:00}:{span.Seconds:00}");

    // "Local" is the game clock's zone, which need not be the process's.
    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, LocalZone), DateTimeKind.Local);

    private static DateTime ToUtc(DateTime moment)
    {
        if (moment.Kind == DateTimeKind.Utc)
        {
            return moment;
        }

        // GetUtcOffset would first convert a value of local kind from the process's zone. Marking
        // it unspecified makes it count as a time in the game clock's zone.
        var offset = LocalZone.GetUtcOffset(DateTime.SpecifyKind(moment, DateTimeKind.Unspecified));
        return DateTime.SpecifyKind(moment - offset, DateTimeKind.Utc);
    }
}
