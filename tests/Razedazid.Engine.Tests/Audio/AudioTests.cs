/*
 * Tests of the audio engine that run through a hosted app without a sound device. Most of them
 * write a small JSON recipe into the content folder, load it as an AudioClip by address and play
 * it through an AudioSource. Levels are checked by opening an AudioOutput and pulling mixed blocks
 * from it by hand, so sound advances there only as Peaks asks for it. Time is checked by running
 * the host for a given number of seconds. Other tests skip the source and read the rendered
 * samples directly, to check tuning and how long samples stay in memory.
 */
namespace Razedazid.Engine.Tests.Audio;

public sealed class AudioTests : HostedTest
{
    /// <summary>
    /// Spliced into a track object by the recipes below, so it has no braces of its own and must
    /// stay a valid list member.
    /// </summary>
    private const string Sine = """ "layers": [{ "wave": "Sine", "sustain": 1 }] """;

    [Fact]
    public void ASourceKeepsRealTimeWithoutADevice()
    {
        // The clip lasts one second. A quarter second at pitch 1 and another at pitch 2 give 0.25
        // + 0.5 = 0.75, although game time is stopped.
        var source = NewSource();
        GameTime.Scale = 0;
        source.Play();
        Host.RunSeconds(0.25f);
        source.Pitch = 2;
        Host.RunSeconds(0.25f);
        Assert.Equal(0.75f, source.Time, 0.001f);

        // Another 0.25 s at pitch 2 would reach 1.25, past the end of the clip, so a source that
        // does not loop has stopped.
        Host.RunSeconds(0.25f);
        Assert.False(source.IsPlaying);

        // Play starts again from zero and the pitch is still 2: 0.75 s covers 1.5 s of clip, which
        // wraps to 0.5.
        source.Loop = true;
        source.Play();
        Host.RunSeconds(0.75f);
        Assert.Equal(0.5f, source.Time, 0.001f);

        source.SceneObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip peaks at 0.5. A gain of -6.02 dB halves that to 0.25, and a pan of -1 silences the
    /// right side while the left keeps its full level. At -80 dB the peak is about 0.00005, which
    /// the tolerance counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f)]
    [InlineData(-6.02f, 0, 0.25f, 0.25f)]
    [InlineData(0, -1, 0.5f, 0)]
    [InlineData(-80, 0, 0, 0)]
    [InlineData(float.NegativeInfinity, 0, 0, 0)]
    public void GroupVolumeAndPanSetTheLevels(float decibels, float pan, float left, float right)
    {
        var output = AudioOutput.Open();
        var mixer = new AudioMixer();
        var source = NewSource();
        (source.Output, source.Pan) = (mixer.AddGroup("Music", "MusicVolume"), pan);
        mixer.SetVolume("MusicVolume", decibels);
        source.Play();

        var peaks = Peaks(output);
        Assert.Equal(left, peaks.X, 0.01f);
        Assert.Equal(right, peaks.Y, 0.01f);
    }

    [Fact]
    public void APileOfHitsIsThinnedNeverClipsAndStops()
    {
        var output = AudioOutput.Open();
        var source = NewSource();
        // Starts fifty hits at once and measures the second block, not the first one after the
        // start.
        float PeakOfFifty(float volume)
        {
            for (var hit = 0; hit < 50; hit++)
            {
                source.PlayOneShot(source.Clip!, volume);
            }

            Peaks(output);
            return Peaks(output).X;
        }

        // Fifty equal hits are only as loud as four: 4 * 0.5 * 0.1 = 0.2. At full volume four
        // would reach 2, so the next check demands a loud result that still stays below 1.
        Assert.Equal(4 * 0.5f * 0.1f, PeakOfFifty(0.1f), 0.01f);
        Assert.InRange(PeakOfFifty(1), 0.8f, 0.951f);

        source.Stop();
        // The block right after Stop may still carry sound; only the one after it must be silent.
        Peaks(output);
        Assert.Equal(Vector2.Zero, Peaks(output));
    }

    /// <summary>
    /// The note "3" is read against the chord Cm that Clip puts into the recipe, which gives E flat
    /// at 311.13 Hz.
    /// </summary>
    [Theory]
    [InlineData("Sine", "A4", 440)]
    [InlineData("Saw", "Bb2", 116.54)]
    [InlineData("Square", "3", 311.13)]
    [InlineData("String", "A5", 880)]
    public void NotesAreInTune(string wave, string note, double hertz)
    {
        var clip = Clip($$"""{ "step": 1, "notes": ["{{note}}"], "layers": [{ "wave": "{{wave}}", "sustain": 1 }] }""");
        // Samples are interleaved left and right, so the even indexes are the left channel.
        var left = Rendered(clip.Render()).Where((_, index) => index % 2 == 0).ToArray();
        // Correlates the samples with a rotating phasor; the magnitude is largest where the
        // frequency matches the tone.
        double Strength(double at) => left
            .Select((sample, index) => Complex.FromPolarCoordinates(sample, Math.Tau * at * index / AudioClip.SampleRate))
            .Aggregate(Complex.Add).Magnitude;

        // Tries eleven pitches from half a semitone below to half above, in tenths of a semitone
        // (120 to the octave). The exact pitch, step 0, must win.
        Assert.Equal(0, Enumerable.Range(-5, 11).MaxBy(tenths => Strength(hertz * Math.Pow(2, tenths / 120.0))));
    }

    [Theory]
    [InlineData($$"""{ "notes": ["H4"], {{Sine}} }""", "track 1 (): 'H4' is not a note")]
    [InlineData($$"""{ "notes": ["C4 - - | D4"], {{Sine}} }""", "bar 1 is not 4 beats long")]
    [InlineData("""{ "instrument": "kazoo" }""", "(kazoo): no such instrument")]
    [InlineData("""{ "volum": 1 }""", "volum")]
    public void AMistakeInARecipeIsNamedWhenItLoads(string track, string expected)
    {
        // The mistake must surface while loading, before anything is rendered, and the message
        // must begin with the name of the clip.
        var message = Assert.Throws<InvalidDataException>(() => Clip(track)).Message;
        Assert.StartsWith("Tone", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void OnlyTheLastPieceOfMusicKeepsItsSamples()
    {
        // The loop flag is what makes a clip count as music here; Hit differs from the other two
        // only in that.
        AudioClip Load(string name, bool loop)
        {
            WriteContent($"audio/{name}.json", $$"""{ "beats": 1, "loop": {{(loop ? "true" : "false")}}, "tracks": [{ "step": 1, {{Sine}} }] }""");
            return Addresses.Load<AudioClip>(name);
        }

        var (lobby, battle, hit) = (Load("Lobby", loop: true), Load("Battle", loop: true), Load("Hit", loop: false));
        // A voice holds what it plays from the moment it starts, before the rendering is done.
        var (firstLobby, voiceHolds) = lobby.RenderAndHold();
        var firstHit = hit.Render();
        Assert.Same(firstLobby, lobby.Render());
        Assert.NotNull(voiceHolds);

        // Rendering Battle pushes out Lobby as the remembered piece of music, but leaves the sound
        // effect alone.
        var firstBattle = battle.Render();
        Assert.Same(firstBattle, battle.Render());
        Assert.Same(firstHit, hit.Render());

        // The voice that started before still has its samples, and the music comes back the same.
        var againLobby = lobby.Render();
        Assert.NotSame(firstLobby, againLobby);
        Assert.Equal(Rendered(firstLobby), Rendered(againLobby));
        Assert.NotSame(firstBattle, battle.Render());

        // What nothing plays any more is gone; what a voice plays goes when the voice lets it go.
        Assert.False(Held(firstBattle).TryHold());
        // The voice was the last holder, so its samples become unreadable, while the effect can
        // still be read.
        voiceHolds.LetGo();
        Assert.Throws<ObjectDisposedException>(() => Rendered(firstLobby));
        Assert.Equal(Rendered(firstHit), Rendered(hit.Render()));
    }

    [Fact]
    public void MusicThatStartsPlayingIsHeardEvenIfAnotherPieceIsRenderedBeforeItIsDone()
    {
        foreach (var name in new[] { "Lobby", "Battle" })
        {
            WriteContent($"audio/{name}.json", $$"""{ "beats": 4, "loop": true, "tracks": [{ "step": 1, {{Sine}} }] }""");
        }

        var output = AudioOutput.Open();
        var lobby = Addresses.Load<AudioClip>("Lobby");
        var source = SceneObject.Create("Source").Add(new AudioSource { Clip = lobby, Loop = true });
        source.Play();
        // Play has already asked for the samples, so this only gets the task to wait on. Rendering
        // Battle next replaces Lobby as the remembered music, and the voice must still end up with
        // its samples.
        var rendering = lobby.Render();
        _ = Addresses.Load<AudioClip>("Battle").Render();
        Assert.True(SpinWait.SpinUntil(() => rendering.IsCompleted, TimeSpan.FromSeconds(10)));

        Assert.InRange(Peaks(output).X, 0.1f, 1);
    }

    private static short[] Rendered(Task<RenderedSamples> rendering) => Held(rendering).ToArray();

    /// <summary>
    /// Blocks until the rendering is done.
    /// </summary>
    private static RenderedSamples Held(Task<RenderedSamples> rendering) => rendering.Result;

    /// <summary>
    /// Mixes the next 2048 stereo frames and returns the highest absolute level, left in X and
    /// right in Y. Each call moves playback on.
    /// </summary>
    private static Vector2 Peaks(AudioOutput output)
    {
        var block = new float[4096];
        output.Mix(block);
        return block.Chunk(2).Select(frame => Vector2.Abs(new Vector2(frame))).Aggregate(Vector2.Max);
    }

    /// <summary>
    /// Overwrites the same recipe file on each call. The peak of 0.5 is the base of the levels
    /// expected above.
    /// </summary>
    private AudioClip Clip(string track)
    {
        WriteContent("audio/Tone.json", $$"""{ "beats": 1, "peak": 0.5, "chords": ["Cm"], "tracks": [{{track}}] }""");
        return Addresses.Load<AudioClip>("Tone");
    }

    /// <summary>
    /// Waits for the rendering, so that tests of time and level do not start before the samples are
    /// there.
    /// </summary>
    private AudioSource NewSource()
    {
        var clip = Clip($$"""{ "step": 1, {{Sine}} }""");
        Rendered(clip.Render());
        return SceneObject.Create("Source").Add(new AudioSource { Clip = clip });
    }
}
