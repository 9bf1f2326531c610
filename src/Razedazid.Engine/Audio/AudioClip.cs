using System.Runtime.InteropServices;

namespace Razedazid.Engine.Audio;

/// <summary>
/// A sound from <c>content/audio/NAME.json</c>. Loading reads and checks the recipe; the samples are rendered on another
/// thread, and only when something needs to hear them.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Synthesiser _synthesiser;
    private Lazy<Rendering> _rendering;

    internal AudioClip(string name, Recipe recipe, IReadOnlyDictionary<string, Layer[]> _instruments)
    {
        _synthesiser = new Synthesiser(name, recipe, _instruments);
        Name = name;
        Length = recipe.Seconds;
        IsSeamless = recipe.Loop;
        _rendering = NewRendering();
    }

    /// <summary>The addresses of all clips.</summary>
    public static IEnumerable<string> Names => Directory.Exists(Folder)
        ? Directory.GetFiles(Folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order()
        : [];

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip was composed to repeat.</summary>
    public bool IsSeamless { get; }

    private static string Folder => Path.Combine(App.ContentFolder, "audio");

    public static bool Exists(string address) => File.Exists(PathOf(address));

    /// <summary>One address gives one clip for the whole run.</summary>
    /// <exception cref="FileNotFoundException">There is no such clip.</exception>
    /// <exception cref="InvalidDataException">The recipe has a mistake.</exception>
    public static AudioClip At(string address) => PerRun<Library>.Value.Get(address);

    /// <summary>
    /// Starts rendering unless it has begun, and gives the samples. A piece of music takes up to 10 MB, so rendering one
    /// lets the clips of the others forget theirs; a voice that still plays one keeps it until it ends.
    /// </summary>
    public Task<RenderedSamples> Render() => Begin().Done;

    /// <summary>
    /// Like <see cref="Render"/>, and holds the samples for a voice from now on, even if another piece of music makes the
    /// clip let them go before they are done. Null when they cannot be held.
    /// </summary>
    internal (Task<RenderedSamples> Done, RenderedSamples? Held) RenderAndHold()
    {
        var rendering = Begin();
        return (rendering.Done, rendering.Samples.TryHold() ? rendering.Samples : null);
    }

    /// <summary>Writes the clip as a WAV file, waiting for it to be rendered.</summary>
    public void WriteWave(Stream stream)
    {
        var (done, held) = RenderAndHold();
        if (held is null)
        {
            throw new InvalidOperationException($"{Name} was let go before it could be written.");
        }

        try
        {
            Write(stream, MemoryMarshal.AsBytes(done.Result.Span));
        }
        finally
        {
            held.LetGo();
        }
    }

    public override string ToString() => Name;

    private static void Write(Stream stream, ReadOnlySpan<byte> data)
    {
        const short Pcm = 1, Channels = 2, BytesPerFrame = 4, BitsPerSample = 16;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    private static string PathOf(string address) => Path.Combine(Folder, address + ".json");

    private Rendering Begin()
    {
        var rendering = _rendering;
        if (IsSeamless && !rendering.IsValueCreated)
        {
            PerRun<Library>.Value.NowRendering(this);
        }

        try
        {
            return rendering.Value;
        }
        catch (Exception)
        {
            // A failure to allocate is not kept: the next sound tries again. Only the failed rendering is replaced, so that
            // a caller that shared its failure cannot throw away one that has begun since.
            Interlocked.CompareExchange(ref _rendering, NewRendering(), rendering);
            throw;
        }
    }

    private Lazy<Rendering> NewRendering() => new(StartRendering);

    // The renderer holds the samples while it writes them, so that letting them go meanwhile cannot free them under it.
    private Rendering StartRendering()
    {
        var samples = new RenderedSamples(_synthesiser.Frames);
        samples.TryHold();
        var done = Task.Run(() =>
        {
            try
            {
                _synthesiser.Render(samples);
                return samples;
            }
            finally
            {
                samples.LetGo();
            }
        });
        return new Rendering(samples, done);
    }

    private void Forget()
    {
        var rendering = _rendering;
        _rendering = NewRendering();
        if (rendering.IsValueCreated)
        {
            rendering.Value.Samples.LetGo();
        }
    }

    private sealed record Rendering(RenderedSamples Samples, Task<RenderedSamples> Done);

    private sealed class Library
    {
        private readonly Dictionary<string, AudioClip> _clips = [];
        private Dictionary<string, Layer[]>? _instruments;
        private AudioClip? _music;

        public void NowRendering(AudioClip music)
        {
            if (_music is { } before && before != music)
            {
                before.Forget();
            }

            _music = music;
        }

        public AudioClip Get(string address)
        {
            if (_clips.TryGetValue(address, out var clip))
            {
                return clip;
            }

            if (!Exists(address))
            {
                throw new FileNotFoundException($"There is no sound at the address '{address}'.");
            }

            var shared = Path.Combine(Folder, "shared", "instruments.json");
            _instruments ??= File.Exists(shared) ? Recipe.Read<Dictionary<string, Layer[]>>(shared) : [];
            return _clips[address] = new AudioClip(address, Recipe.Read<Recipe>(PathOf(address)), _instruments);
        }
    }
}
