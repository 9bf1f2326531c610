using SkiaSharp;

namespace Razedazid.Engine.Assets;

/// <summary>
/// The one paint through which pictures are drawn. Its colour filters are reused, so tinting allocates nothing.
/// </summary>
internal static class TintPaint
{
    public const int Untinted = (ChannelSteps << 12) | (ChannelSteps << 6) | ChannelSteps;

    private const int ChannelSteps = 63;
    private const int FlashSteps = 8;
    private const int MostFilters = 4096;

    private static readonly SKPaint Paint = new();
    private static readonly SKPaint Fill = new();
    private static readonly Dictionary<int, SKColorFilter> Filters = [];
    private static int _currentFilter = Untinted;

    /// <summary>
    /// Multiplies by <paramref name="tint"/>, then fades to white by <paramref name="flash"/>. Valid until the next call.
    /// </summary>
    public static SKPaint For(Color tint, float flash = 0)
    {
        var key = (Step(flash, FlashSteps) << 18) | KeyOf(tint);
        if (key != _currentFilter)
        {
            Paint.ColorFilter = key == Untinted ? null : FilterFor(key);
            _currentFilter = key;
        }

        Paint.Color = SKColors.White.WithAlpha((byte)Step(tint.A, 255));
        return Paint;
    }

    /// <summary>The same for tints that are drawn alike, whatever their alpha.</summary>
    public static int KeyOf(Color tint) =>
        (Step(tint.R, ChannelSteps) << 12) | (Step(tint.G, ChannelSteps) << 6) | Step(tint.B, ChannelSteps);

    /// <summary>For a shape of one colour. Valid until the next call.</summary>
    public static SKPaint Solid(Color color)
    {
        Fill.Color = color.ToArgb();
        return Fill;
    }

    private static int Step(float value, int steps) => (int)(Math.Clamp(value, 0, 1) * steps + 0.5f);

    private static SKColorFilter FilterFor(int key)
    {
        if (Filters.TryGetValue(key, out var filter))
        {
            return filter;
        }

        if (Filters.Count >= MostFilters)
        {
            foreach (var old in Filters.Values)
            {
                old.Dispose();
            }

            Filters.Clear();
        }

        return Filters[key] = NewFilter(key);
    }

    /// <summary>A filter of its own for a key of <see cref="KeyOf"/>, on any thread. The caller disposes it.</summary>
    public static SKColorFilter NewFilter(int key)
    {
        var flash = (float)(key >> 18) / FlashSteps;
        byte Channel(int shift) => (byte)(((key >> shift) & ChannelSteps) * 255 / ChannelSteps * (1 - flash));
        var multiply = new SKColor(Channel(12), Channel(6), Channel(0));
        var white = (byte)(flash * 255);
        return flash == 0
            ? SKColorFilter.CreateBlendMode(multiply, SKBlendMode.Modulate)
            : SKColorFilter.CreateLighting(multiply, new SKColor(white, white, white));
    }
}
