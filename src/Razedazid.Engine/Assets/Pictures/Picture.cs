using System.Collections.Concurrent;
using SkiaSharp;

namespace Razedazid.Engine.Assets;

/// <summary>
/// A cheap handle to something drawable. Nothing is read until the picture is first measured or drawn; from then on it
/// is rasterised once per size and kept in a cache of bounded memory.
/// </summary>
public sealed partial class Picture : IDisposable
{
    private static readonly ConcurrentDictionary<string, Picture> Interned = new();

    private readonly Lock _gate = new();
    private readonly Func<PictureSource> _load;
    private readonly bool _isAddressed;
    private volatile PictureSource? _source;
    private volatile bool _unavailable;
    private Picture? _silhouette;

    private Picture(string name, Func<PictureSource> load, bool isAddressed = false)
    {
        Name = name;
        _load = load;
        _isAddressed = isAddressed;
    }

    /// <summary>The address, or the name given to a picture that has none.</summary>
    public string Name { get; }

    /// <summary>Whether there is anything to draw. Asking about a missing address logs nothing.</summary>
    public bool Exists =>
        _source is not null || (!_unavailable && (_isAddressed ? File.Exists(PathOf(Name)) : Source is not null));

    /// <summary>The natural size: the SVG's width and height, or a bitmap's pixels. Zero when missing.</summary>
    public Vector2 Size => Source?.Size ?? Vector2.Zero;

    /// <summary>The nine-slice border, from <c>data-border</c> on the SVG root.</summary>
    public PictureBorder Border => Source?.Border ?? default;

    /// <summary>
    /// Where the picture stands in the world, as a fraction of its size from the bottom left corner. Read from
    /// <c>data-pivot="x y"</c> (in the SVG's own coordinates) on the root; the centre when absent.
    /// </summary>
    public Vector2 Pivot => Source?.Pivot ?? new Vector2(0.5f);

    /// <summary>The same shape in plain white.</summary>
    public Picture Silhouette => _silhouette ??= new Picture($"{Name} (silhouette)", LoadSilhouette);

    private PictureSource? Source => _source ?? Load();

    /// <summary>The picture in <c>content/art/ADDRESS.svg</c>. One address always gives the same handle.</summary>
    public static Picture At(string address) =>
        Interned.GetOrAdd(address, static key => new Picture(key, () => SvgSource.Parse(File.ReadAllText(PathOf(key))), true));

    /// <summary>A picture whose SVG text is produced when it is first needed, possibly on another thread.</summary>
    public static Picture FromSvg(string name, Func<string> svg) => new(name, () => SvgSource.Parse(svg()));

    /// <summary>Decodes a PNG, JPEG or SVG file. The caller disposes the picture.</summary>
    /// <exception cref="InvalidDataException">The file is not a picture.</exception>
    public static Picture FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Decodes PNG, JPEG or SVG data. The caller disposes the picture.</summary>
    /// <exception cref="InvalidDataException">The data is not a picture.</exception>
    public static Picture FromBytes(byte[] data, string name = "picture") =>
        FromSource(name, BitmapSource.TryDecode(data) ?? (PictureSource)SvgSource.ParseDownloaded(data));

    /// <summary>A picture painted by code, in a space of the given size with y down.</summary>
    internal static Picture FromDrawing(
        string name, Vector2 size, Action<SKCanvas> draw, Vector2? pivot = null, float tallestInScreens = float.MaxValue) =>
        FromSource(name, new DrawingSource(draw) { Size = size, Pivot = pivot ?? new Vector2(0.5f), TallestInScreens = tallestInScreens });

    /// <summary>Takes ownership of a finished bitmap.</summary>
    internal static Picture FromImage(string name, SKImage image) => FromSource(name, new BitmapSource(image));

    /// <summary>The pixels of every painted size of every picture, which the cache keeps within a budget.</summary>
    public static long RasterBytes => RasterCache.Bytes;

    /// <summary>How many addressed pictures have been read, and about how much their drawing commands hold.</summary>
    public static (int Count, long Bytes) ReadPictures()
    {
        var read = Interned.Values.Select(picture => picture._source).OfType<SvgSource>().ToArray();
        return (read.Length, read.Sum(source => source.Bytes));
    }

    public static string PathOf(string address) => Path.Combine(App.ContentFolder, "art", address + ".svg");

    /// <summary>Encodes the picture at its natural size.</summary>
    public byte[] EncodePng()
    {
        using var image = Rasterise(1) ?? throw new InvalidOperationException($"The picture '{Name}' has nothing to encode.");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Frees the pixels. A decoded picture draws nothing afterwards; an addressed one is loaded again if drawn.
    /// </summary>
    public void Dispose()
    {
        DropRasters();
        _silhouette?.Dispose();
        _silhouette = null;
        if (_isAddressed)
        {
            return;
        }

        lock (_gate)
        {
            _unavailable = true;
            _source?.Dispose();
            _source = null;
        }
    }

    public override string ToString() => Name;

    private static Picture FromSource(string name, PictureSource source) => new(name, () => source) { _source = source };

    private PictureSource LoadSilhouette()
    {
        var original = Source;
        return new DrawingSource(canvas =>
        {
            using var filter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
            using var white = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(white);
            lock (_gate)
            {
                _source?.Draw(canvas);
            }

            canvas.Restore();
        })
        { Size = original?.Size ?? Vector2.Zero, Border = Border, Pivot = Pivot };
    }

    private PictureSource? Load()
    {
        if (_unavailable)
        {
            return null;
        }

        lock (_gate)
        {
            try
            {
                return _unavailable ? null : _source ??= _load();
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                _unavailable = true;
                var missing = error is FileNotFoundException or DirectoryNotFoundException;
                Log.Warning(missing ? $"Missing picture '{Name}'" : $"Unreadable picture '{Name}': {error.Message}");
                return null;
            }
        }
    }
}
