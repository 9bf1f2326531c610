using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Razedazid.Desktop;

/// <summary>
/// Feeds the engine's mix to the default sound device, from the device's own thread so that a slow frame is not heard.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 256 * Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;
    private AudioOutput? _output;

    private Speakers()
    {
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_self))
            : null;
    }

    /// <summary>Without a sound device the game runs silently.</summary>
    public static Speakers Open()
    {
        // On a machine without a sound card, ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        }

        var speakers = new Speakers();
        if (speakers._stream is null)
        {
            Log.Info($"No sound device: {SDL_GetError()}");
            return speakers;
        }

        speakers._output = AudioOutput.Open();
        AudioOutput.RenderEffects();
        SDL_ResumeAudioStreamDevice(speakers._stream);
        return speakers;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var output = ((Speakers)GCHandle.FromIntPtr(self).Target!)._output!;
        var block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            output.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
