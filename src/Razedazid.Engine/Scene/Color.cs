/*
 * Holds a colour as four floats and converts it to and from hexadecimal text and packed integers.
 * The arithmetic works channel by channel, alpha included, and clamps nothing, so results may
 * leave 0 to 1. Limits apply only on the way out, where ToArgb, and ToHex through it, pass the
 * channels to Byte.
 */
using System.Globalization;

namespace Razedazid.Engine.Scene;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa"; the "#" is optional.</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a hexadecimal colour.");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse hands back all zeros, alpha included, rather than the constructor's
        // opaque default.
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Short forms hold 4 bits a channel and long ones 8, so full is 15 or 255.
        var bits = text.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits the value moves up one channel and gets a full alpha: "f80" becomes
        // 0xF80F, read as 1, 8/15, 0 and 1.
        value = text.Length is 3 or 6 ? (value << bits) | full : value;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int index) => ((value >> (index * bits)) & full) / (float)full;
    }

    /// <summary>Not clamped: a <paramref name="t"/> outside 0 to 1 overshoots.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public uint ToArgb() => (Byte(A) << 24) | (Byte(R) << 16) | (Byte(G) << 8) | Byte(B);

    /// <summary>"RRGGBB", as rich text takes it after a "#".</summary>
    public string ToHex() => (ToArgb() & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

    /// <summary>
    /// Clamping keeps each channel inside its own 8 bits of the packed value; adding 0.5 before the
    /// cast rounds to nearest, so 0.5 gives 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
