namespace Razedazid.Engine.Assets;

/// <summary>Prepares art in the background, in two queues of job after job, so that it never takes more than two cores.</summary>
public static class Preloader
{
    private static readonly JobQueue Someday = new();
    private static readonly JobQueue Stamps = new();

    private static long _jobsQueued;

    /// <summary>How many jobs both queues have been given, for a host that waits for what a drawing asked them for.</summary>
    public static long JobsQueued => Interlocked.Read(ref _jobsQueued);

    /// <summary>For a picture that something is waiting to show: it does not queue behind the other jobs.</summary>
    public static Task Load(Picture picture, float scale) => Background.Run(() => picture.GetImage(scale));

    /// <summary>Like <see cref="Load"/>, for a picture that will cover an area of this many pixels.</summary>
    public static Task LoadToCover(Picture picture, Vector2 pixels) => Background.Run(() => picture.GetImage(picture.ScaleToCover(pixels)));

    /// <param name="job">Touches no game state. If it fails, so does the frame that needs the art, which reports it.</param>
    public static void Queue(Action job) => Someday.Add(job);

    /// <param name="scale">Screen pixels per unit of the picture's size.</param>
    public static void Queue(Func<Picture> picture, float scale) => Queue(() => picture().GetImage(scale));

    public static void QueueAtWidth(Picture picture, float pixels) => Queue(() => picture.GetImage(pixels / picture.Size.X));

    /// <summary>
    /// For a picture that will cover an area of this many pixels. Its size is read in the background too: that alone means
    /// reading its whole file.
    /// </summary>
    public static void QueueToCover(Picture picture, Vector2 pixels) => Queue(() => picture.GetImage(picture.ScaleToCover(pixels)));

    /// <summary>Reads every picture under <c>content/art/FOLDER</c>. Reading takes several times as long as painting.</summary>
    public static void QueueFolder(string folder)
    {
        var art = Path.Combine(App.ContentFolder, "art");
        Queue(() =>
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(art, folder), "*.svg", SearchOption.AllDirectories))
            {
                _ = Picture.At(Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/')).Size;
            }
        });
    }

    /// <summary>Completes once every job queued so far has run.</summary>
    public static Task WhenIdle() => Task.WhenAll(Someday.Last, Stamps.Last);

    /// <summary>For a painting that is wanted within a few frames: it does not wait for the reading of art.</summary>
    internal static void QueueSoon(Action job) => Stamps.Add(job);

    /// <summary>For a picture that is about to be drawn at this scale, ahead of the reading of art.</summary>
    public static void QueueSoon(Picture picture, float scale) => QueueSoon(() => picture.GetImage(scale));

    /// <summary>For a <see cref="Sprite.Stamped"/> sprite that is about to cover this many pixels.</summary>
    public static void QueueStamp(Picture picture, Vector2 pixels, bool flipX) =>
        Stamps.Add(() => picture.GetStamp(new StampShape(pixels, flipX)));

    private sealed class JobQueue
    {
        private readonly Lock _gate = new();
        private Task _last = Task.CompletedTask;

        public Task Last
        {
            get
            {
                lock (_gate)
                {
                    return _last;
                }
            }
        }

        public void Add(Action job)
        {
            lock (_gate)
            {
                _last = _last.ContinueWith(_ => job(), TaskScheduler.Default);
            }

            Interlocked.Increment(ref _jobsQueued);
        }
    }
}
