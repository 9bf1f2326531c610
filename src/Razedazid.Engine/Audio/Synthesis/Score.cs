/*
 * Turns the text tokens of a track into timed notes. NotesOf checks the bar lines, drops them and
 * walks the remaining steps, while PitchOf resolves each name as a fixed hit, a degree of the
 * bar's chord or a written note. SplitNoteName serves both written notes and chord symbols.
 * Mistakes surface as FormatException, which Synthesiser turns into an error that names the clip
 * and the track.
 */
using System.Globalization;

namespace Razedazid.Engine.Audio;

/// <summary>A note's start and length are in beats, its pitch in semitones with A4 at 69.</summary>
internal readonly record struct Note(float Start, float Length, int Pitch, float Strength);

/// <summary>Reads the note notation of a recipe.</summary>
internal sealed class Score(Recipe recipe)
{
    private const int UnpitchedHit = 69;

    /// <summary>
    /// Semitones above the root, keyed by what follows the root in a chord symbol: Bbm has the
    /// suffix m, so its third lies 3 above.
    /// </summary>
    private static readonly Dictionary<string, (int Third, int Fifth, int Seventh)> Qualities = new()
    {
        [""] = (4, 7, 10),
        ["m"] = (3, 7, 10),
        ["maj7"] = (4, 7, 11),
        ["sus"] = (5, 7, 10),
        ["dim"] = (3, 6, 9),
    };

    private readonly string[] _chords = Tokens(recipe.Chords);

    /// <exception cref="FormatException">A token is unknown, or a bar line is not at the end of a bar.</exception>
    public List<Note> NotesOf(Track track)
    {
        var tokens = Tokens(track.Notes);
        CheckBarLines(tokens, track.Step);
        var steps = Array.FindAll(tokens, token => token != "|");
        // With an end beat the pattern repeats or is cut to fit: 16 beats at a step of 0.5 are 32
        // steps, so 8 tokens play four times. Without any steps the count is 0, and the modulo
        // below is not reached.
        var count = track.Until is { } until && steps.Length > 0
            ? (int)MathF.Round((until - track.From) / track.Step)
            : steps.Length;

        var notes = new List<Note>();
        for (var index = 0; index < count; index++)
        {
            var token = steps[index % steps.Length];
            if (token is "." or "-")
            {
                continue;
            }

            var length = 1;
            // The lookahead wraps with the pattern, so a dash that opens it prolongs the last note
            // of the previous round.
            while (index + length < count && steps[(index + length) % steps.Length] == "-")
            {
                length++;
            }

            var start = track.From + index * track.Step;
            var strength = token[^1] switch { '!' => 1.35f, '?' => 0.55f, _ => 1 };
            foreach (var name in token.TrimEnd('!', '?').Split('+'))
            {
                notes.Add(new Note(start, length * track.Step, PitchOf(name, start, track.Octave) + track.Transpose, strength));
            }
        }

        return notes;
    }

    private static string[] Tokens(string[] lines) => string.Join(' ', lines).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static (int Semitone, string Suffix) SplitNoteName(string name)
    {
        // The index in the string is the semitone above C, so E gives 4 and F gives 5. The capital
        // test keeps a dot from matching.
        var semitone = name.Length > 0 && char.IsAsciiLetterUpper(name[0]) ? "C.D.EF.G.A.B".IndexOf(name[0]) : -1;
        if (semitone < 0)
        {
            throw new FormatException($"'{name}' is not a note");
        }

        return name.AsSpan(1) switch
        {
            ['#', ..] => (semitone + 1, name[2..]),
            ['b', ..] => (semitone - 1, name[2..]),
            _ => (semitone, name[1..]),
        };
    }

    private void CheckBarLines(string[] tokens, float step)
    {
        // Steps add up over the whole track: with 4 beats a bar and a step of 0.5, the second bar
        // line belongs after step 16.
        var (steps, bar) = (0, 1);
        foreach (var token in tokens)
        {
            if (token != "|")
            {
                steps++;
            }
            else if (MathF.Abs(steps * step - recipe.BeatsPerBar * bar++) > step / 2)
            {
                throw new FormatException($"bar {bar - 1} is not {recipe.BeatsPerBar} beats long");
            }
        }
    }

    private int PitchOf(string name, float beat, int octave)
    {
        if (name == "x")
        {
            return UnpitchedHit;
        }

        if (int.TryParse(name, CultureInfo.InvariantCulture, out var degree))
        {
            return ChordTone(degree, beat, octave);
        }

        var (semitone, suffix) = SplitNoteName(name);
        // Octaves count from -1, so A4 gives 9 + 12 * 5 = 69.
        return int.TryParse(suffix, CultureInfo.InvariantCulture, out var written)
            ? semitone + 12 * (written + 1)
            : throw new FormatException($"'{name}' has no octave");
    }

    private int ChordTone(int degree, float beat, int octave)
    {
        if (_chords.Length == 0)
        {
            throw new FormatException($"the degree {degree} needs chords");
        }

        // Each chord lasts one bar and the list repeats. The small addition keeps a beat that
        // rounding left just below a bar line in the new bar.
        var symbol = _chords[(int)(beat / recipe.BeatsPerBar + 0.001f) % _chords.Length];
        var (root, suffix) = SplitNoteName(symbol);
        if (!Qualities.TryGetValue(suffix, out var quality))
        {
            throw new FormatException($"'{symbol}' is not a chord");
        }

        // Degrees above 7 repeat an octave higher, so 10 is the third again. For Am in octave 4,
        // degree 3 gives -3 + 3 + 60 = 60.
        var interval = ((degree - 1) % 7) switch
        {
            0 => 0,
            1 => 2,
            2 => quality.Third,
            4 => quality.Fifth,
            6 => quality.Seventh,
            _ => throw new FormatException($"{degree} is not a degree of a chord"),
        };

        // Roots from G up are taken from the octave below, so an accompaniment stays in one register.
        return (root >= 7 ? root - 12 : root) + interval + 12 * (octave + 1 + (degree - 1) / 7);
    }
}
