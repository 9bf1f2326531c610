using SkiaSharp;

namespace Razedazid.Engine.Hosting;

/// <summary>A frame that <see cref="HeadlessHost.RecordFrame"/> recorded, to be painted and saved later on any thread.</summary>
public sealed class RecordedFrame : IDisposable
{
    // Three times as quick as the default, for files a fifth larger.
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Up, zLibLevel: 1);

    private static int _undisposed;

    private readonly SKPicture _recording;
    private readonly SKSizeI _size;
    private int _disposed;

    internal RecordedFrame(SKPicture recording, SKSizeI size)
    {
        (_recording, _size) = (recording, size);
        Interlocked.Increment(ref _undisposed);
    }

    /// <summary>How many recorded frames are still to be disposed of, on every thread: a finished film leaves none.</summary>
    public static int Undisposed => Volatile.Read(ref _undisposed);

    /// <summary>Paints it and saves it quickly, in a file larger than <see cref="HeadlessHost.SavePng"/> writes.</summary>
    public void SavePng(string path)
    {
        using var pixels = new SKBitmap(_size.Width, _size.Height);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.DrawPicture(_recording);
        }

        using var pixmap = pixels.PeekPixels();
        Write(pixmap.Encode(Quick), path);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
        {
            _recording.Dispose();
            Interlocked.Decrement(ref _undisposed);
        }
    }

    internal static void Write(SKData? png, string path)
    {
        using var data = png ?? throw new IOException($"Could not encode {path}");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
