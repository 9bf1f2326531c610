using System.Runtime.InteropServices;
using SkiaSharp;

namespace Razedazid.Desktop;

/// <summary>
/// Paints frames on all cores: the frame is recorded once on the main thread, then played back into strips of the pixels.
/// The strips are upright, because what is costly to draw lies along a horizontal lane.
/// </summary>
internal sealed partial class StripPainter : IDisposable
{
    private const int MostThreads = 8;
    private const int StripsPerThread = 2;
    private const string Skia = "libSkiaSharp";

    private readonly SKPictureRecorder _recorder = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CountdownEvent _unfinished = new(0);
    private readonly Thread[] _helpers;
    private SKSurface[] _strips = [];
    private nint[] _canvases = [];
    private (nint Pixels, int Width, int Height, int RowBytes) _target;
    private nint _recording;
    private int _stripsLeft;
    private volatile bool _disposed;

    public StripPainter()
    {
        _helpers = new Thread[Math.Min(Environment.ProcessorCount, MostThreads) - 1];
        foreach (ref var helper in _helpers.AsSpan())
        {
            helper = new Thread(Help) { IsBackground = true, Name = nameof(StripPainter) };
            helper.Start();
        }
    }

    /// <summary>Records the engine's frame. The one before may still be being painted.</summary>
    public void Record() => FrameRenderer.Draw(_recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));

    /// <summary>Begins to paint the recorded frame into BGRA pixels, which must stay until <see cref="Finish"/>.</summary>
    public void Begin(nint pixels, int width, int height, int rowBytes)
    {
        if (_target != (pixels, width, height, rowBytes))
        {
            _target = (pixels, width, height, rowBytes);
            CutStrips();
        }

        _recording = EndRecording(_recorder.Handle);
        _unfinished.Reset(_canvases.Length);
        Volatile.Write(ref _stripsLeft, _canvases.Length);
        if (_helpers.Length - _wake.CurrentCount is > 0 and var asleep)
        {
            _wake.Release(asleep);
        }
    }

    /// <summary>Helps to paint the frame that was begun, and returns when it is complete. False when there is none.</summary>
    public bool Finish()
    {
        if (_recording == 0)
        {
            return false;
        }

        PaintStrips();
        _unfinished.Wait();
        ReleaseRecording(_recording);
        _recording = 0;
        return true;
    }

    public void Dispose()
    {
        Finish();
        _disposed = true;
        _wake.Release(MostThreads);
        Array.ForEach(_helpers, helper => helper.Join());
        Array.ForEach(_strips, strip => strip.Dispose());
        _recorder.Dispose();
    }

    // Called directly, since the managed wrapper of a recording would be garbage in every frame.
    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_picture_playback")]
    private static partial void PlayBack(nint recording, nint canvas);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void ReleaseRecording(nint recording);

    // Each strip is the whole surface under a clip, so nothing is shifted or rounded differently at the joins.
    private void CutStrips()
    {
        Array.ForEach(_strips, strip => strip.Dispose());
        var (pixels, width, height, rowBytes) = _target;
        var count = (_helpers.Length + 1) * StripsPerThread;
        _strips = new SKSurface[count];
        _canvases = new nint[count];
        for (var index = 0; index < count; index++)
        {
            _strips[index] = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
            _strips[index].Canvas.ClipRect(new SKRect(width * index / count, 0, width * (index + 1) / count, height));
            _canvases[index] = _strips[index].Canvas.Handle;
        }
    }

    private void Help()
    {
        for (_wake.Wait(); !_disposed; _wake.Wait())
        {
            PaintStrips();
        }
    }

    private void PaintStrips()
    {
        while (Interlocked.Decrement(ref _stripsLeft) is >= 0 and var strip)
        {
            PlayBack(_recording, _canvases[strip]);
            _unfinished.Signal();
        }
    }
}
