using System.Text.Json;
using System.Text.Json.Serialization;

namespace Razedazid.Engine.Audio;

/// <summary>A sound as it is written in <c>content/audio</c>; the README there describes the notation.</summary>
internal sealed record Recipe
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Beats a minute. At the default a beat is a second, which suits effects.</summary>
    public float Bpm { get; init; } = 60;

    public required float Beats { get; init; }

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>What rings past the end is heard at the start, so the clip repeats without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>The level to which the loudest sample is brought.</summary>
    public float Peak { get; init; } = 0.6f;

    public float Reverb { get; init; }

    /// <summary>Chord symbols, one a bar.</summary>
    public string[] Chords { get; init; } = [];

    public required Track[] Tracks { get; init; }

    public float SecondsPerBeat => 60 / Bpm;

    public float Seconds => Beats * SecondsPerBeat;

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format) ?? throw new JsonException("the file is empty");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {error.Message}", error);
        }
    }
}

internal sealed record Track
{
    /// <summary>The name of a shared instrument; without one the track brings its own <see cref="Layers"/>.</summary>
    public string? Instrument { get; init; }

    public Layer[] Layers { get; init; } = [];

    public float Volume { get; init; } = 1;

    public float Pan { get; init; }

    /// <summary>The length of one token, in beats.</summary>
    public float Step { get; init; } = 0.5f;

    /// <summary>The octave in which chord degrees are played.</summary>
    public int Octave { get; init; } = 4;

    public int Transpose { get; init; }

    /// <summary>The beat at which the notes begin.</summary>
    public float From { get; init; }

    /// <summary>When set, the notes repeat up to this beat.</summary>
    public float? Until { get; init; }

    public string[] Notes { get; init; } = ["x"];
}

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    String,
}

internal enum FilterKind
{
    None,
    Low,
    Band,
    High,
}

/// <summary>One oscillator of an instrument, with its envelope and filter. Times are in seconds.</summary>
internal sealed record Layer
{
    public Wave Wave { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which the level falls most of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }

    /// <summary>The fade after the note ends. A layer without sustain ignores the note's length and rings out.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones above the note at which the pitch starts; it settles within <see cref="Glide"/>.</summary>
    public float Bend { get; init; }

    public float Glide { get; init; } = 0.05f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    public float FmRatio { get; init; } = 1;

    public float FmDepth { get; init; }

    public FilterKind Filter { get; init; }

    public float Cutoff { get; init; } = 2000;

    /// <summary>Where the cutoff starts; it settles within <see cref="Sweep"/>.</summary>
    public float? CutoffFrom { get; init; }

    public float Sweep { get; init; } = 0.2f;

    public float Resonance { get; init; } = 0.7f;
}
