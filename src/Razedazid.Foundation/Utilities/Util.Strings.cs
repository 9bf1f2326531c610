/*
 * Compresses text to bytes and back, makes random strings and spaces out capitalised names.
 * UnZipStr reverses ZipStr: its reader swallows the byte-order mark, and the empty array made from
 * null reads back as an empty string.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Razedazid.Foundation;

public static partial class Util
{
    private const string RandomAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>A raw DEFLATE stream of the byte-order mark and the text in UTF-8.</summary>
    public static byte[] ZipStr(string? str)
    {
        if (str is null)
        {
            return [];
        }

        using var output = new MemoryStream();
        // The inner block closes the compressor before the bytes are copied, since its last block
        // is written on disposal; otherwise the result would be cut short.
        using (var deflate = new DeflateStream(output, CompressionMode.Compress))
        {
            deflate.Write([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(str)]);
        }

        return output.ToArray();
    }

    public static string UnZipStr(byte[]? input)
    {
        using var reader = new StreamReader(new DeflateStream(new MemoryStream(input ?? []), CompressionMode.Decompress), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public static string GetRandomString(int length) =>
        string.Concat(Enumerable.Range(0, Math.Max(0, length)).Select(_ => RandomAlphabet[SharedRandom.Range(0, RandomAlphabet.Length)]));

    public static string AddSpacesBeforeUppercase(string input) => InnerCapital().Replace(input, " $1");

    /// <summary>
    /// The lookbehind spares a capital at the very start: "PlayerID" becomes "Player I D".
    /// </summary>
    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex InnerCapital();
}
