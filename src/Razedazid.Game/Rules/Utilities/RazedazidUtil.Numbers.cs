using System.Globalization;

namespace Razedazid.Game.Rules;

/// <summary>The game's small shared rules, one file per concern.</summary>
public static partial class RazedazidUtil
{
    private const float RoundingSlack = 0.001f;
    private const float SliderRange = 40f;

    private static readonly (long Threshold, string Letter)[] ShortNumbers =
    [
        (1_000_000_000_000_000_000, "O"),
        (1_000_000_000_000_000, "Q"),
        (1_000_000_000_000, "T"),
        (1_000_000_000, "B"),
        (1_000_000, "M"),
        (1_000, "K"),
    ];

    /// <summary>
    /// Truncates, but takes 2.9999 for the 3 it was meant to be. Values beyond the range saturate; NaN gives 0.
    /// </summary>
    public static int ToFloorInt(float value) => (int)(value + RoundingSlack);

    /// <inheritdoc cref="ToFloorInt(float)"/>
    public static int ToFloorInt(double value) => (int)(value + RoundingSlack);

    public static int TruncateToThreeSignificantDigits(int value)
    {
        var unit = 1;
        while (value / unit >= 1000)
        {
            unit *= 10;
        }

        return value / unit * unit;
    }

    public static float R3(float value) => (float)Math.Round(value, 3, MidpointRounding.ToEven);

    /// <summary>A short form of a large amount: 999, 1.50 K, 12.3 M.</summary>
    public static string FormatCost(long value)
    {
        foreach (var (threshold, letter) in ShortNumbers)
        {
            if (value >= threshold)
            {
                return $"{FormatWithThreeDigits((double)value / threshold)} {letter}";
            }
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    public static string FormatWithThreeDigits(double value) => value switch
    {
        >= 100 => Math.Floor(value).ToString("F0", CultureInfo.InvariantCulture),
        >= 10 => value.ToString("F1", CultureInfo.InvariantCulture),
        _ => value.ToString("F2", CultureInfo.InvariantCulture),
    };

    /// <summary>Maps a volume slider (-40 to 0) to decibels; its low end is minus infinity.</summary>
    public static float SliderValueToDecibel(float value)
    {
        var position = float.IsNaN(value) ? 1f : Math.Clamp((value + SliderRange) / SliderRange, 0f, 1f);
        return SliderRange * MathF.Log10(position);
    }
}
