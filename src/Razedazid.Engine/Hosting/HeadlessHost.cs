using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Razedazid.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, from its construction to its disposal. Time passes only when frames are wound, and
/// a frame is drawn only when asked for, by the same code that draws the window.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    private const float DefaultTimeout = 30;
    private const int MostSettlingDraws = 10;

    private readonly HeadlessOptions _options;
    private readonly List<LogEntry> _log = [];
    private readonly Queue<LogEntry> _unreportedErrors = new();
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private (int Width, int Height) _pixelSize;

    // The frame that a held frame shows again.
    private SKPicture? _lastRecording;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        _options = options ?? new HeadlessOptions();
        FailOnLoggedError = _options.FailOnLoggedError;
        Clock = new WoundClock(_options.StartTime);
        DataFolder = _options.DataFolder ?? Directory.CreateTempSubdirectory("razedazid-").FullName;
        Directory.CreateDirectory(DataFolder);

        var run =
            new AppOptions { DataFolder = DataFolder, Clock = Clock, RandomSeed = _options.RandomSeed, Deterministic = true };
        App.Start(run with
        {
            ContentFolder = _options.ContentFolder ?? run.ContentFolder,
            FramesCanvasWithheld = _options.FramesCanvasWithheld,
        });
        Screen.Resize(_options.Width, _options.Height);
        DeviceHost.Current = Device;
        Log.Written += Record;
        AudioSource.Played += (_, clip) => PlayedClips.Add(clip.Name);
    }

    public string DataFolder { get; }

    /// <summary>Follows the frames; wind it further to skip hours without running them.</summary>
    public WoundClock Clock { get; }

    public VirtualDevice Device { get; } = new();

    public bool FailOnLoggedError { get; set; }

    /// <summary>Everything logged since the start, or since <see cref="ForgetLogged"/>.</summary>
    public IReadOnlyList<LogEntry> Logged => _log;

    /// <summary>The names of the clips started so far, in order.</summary>
    public List<string> PlayedClips { get; } = [];

    /// <summary>
    /// Raised after each frame that is run, before the next one, where the window would draw it. What is done here must
    /// not touch the game.
    /// </summary>
    public event Action? FrameRan;

    /// <summary>For a long run, whose record of the log would otherwise only grow.</summary>
    public void ForgetLogged() => _log.Clear();

    public void RunFrames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(_options.FrameSeconds));
            App.RunFrame(_options.FrameSeconds);
            ThrowIfErrorLogged();
            FrameRan?.Invoke();
        }
    }

    /// <summary>Runs that much real time.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesIn(seconds));

    /// <exception cref="TimeoutException">The condition still fails after that much simulated time.</exception>
    public void RunUntil(
        Func<bool> condition, float timeoutSeconds = DefaultTimeout,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var framesLeft = FramesIn(timeoutSeconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
            {
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s for: {what}");
            }

            RunFrames();
        }
    }

    /// <summary>Runs frames until the task has ended, and throws what it threw.</summary>
    public void Run(Task task, float timeoutSeconds = DefaultTimeout, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        RunUntil(() => task.IsCompleted, timeoutSeconds, what);
        task.GetAwaiter().GetResult();
        ThrowIfErrorLogged();
    }

    public T Run<T>(
        Task<T> task, float timeoutSeconds = DefaultTimeout, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Run((Task)task, timeoutSeconds, what);
        return task.Result;
    }

    /// <summary>Quits as closing the window does, letting the quit hooks finish.</summary>
    public void Quit()
    {
        App.Quit();
        RunUntil(QuitHooks.MayExit);
    }

    /// <summary>Draws the frame as it stands, or keeps the last picture while the frame is held.</summary>
    public void Draw()
    {
        // The size is kept beside the pixels: reading it from them is a native call, which allocates on its first use.
        var size = (Screen.Width, Screen.Height);
        var hasPicture = _canvas is not null && _pixelSize == size;
        if (!hasPicture)
        {
            ReleasePixels();
            _pixels = new SKBitmap(size.Width, size.Height);
            (_canvas, _pixelSize) = (new SKCanvas(_pixels), size);
        }

        FrameRenderer.DrawUnlessHeld(this, static host => host.DrawPixels(), hasPicture);
    }

    /// <summary>Draws, and reads the pixel at a screen point.</summary>
    public Color ColorAt(Vector2 point)
    {
        Draw();
        return DrawnColorAt(point);
    }

    /// <summary>Reads the frame that was drawn last, for a test that looks at many pixels.</summary>
    public Color DrawnColorAt(Vector2 point)
    {
        var pixel = _pixels!.GetPixel((int)point.X, Screen.Height - 1 - (int)point.Y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>
    /// Draws the frame as a player sees it a moment later, with time standing still: again and again while a drawing stood
    /// in for a picture that was not painted at its size yet, and asked the background to paint it.
    /// </summary>
    public void DrawSettled()
    {
        for (var draws = 0; draws < MostSettlingDraws; draws++)
        {
            WaitForPreloads();
            var asked = Preloader.JobsQueued;
            Draw();
            if (Preloader.JobsQueued == asked)
            {
                return;
            }
        }

        Log.Warning($"The pictures were still being painted after {MostSettlingDraws} drawings");
    }

    /// <summary>Saves the settled frame (<see cref="DrawSettled"/>).</summary>
    public void SavePng(string path)
    {
        DrawSettled();
        RecordedFrame.Write(_pixels!.Encode(SKEncodedImageFormat.Png, 100), path);
    }

    /// <summary>
    /// Records the frame as it stands, as the window's painter does, to be painted later. Unlike <see cref="SavePng"/>, it
    /// waits for no picture to be painted, so that it shows what the window shows on this frame: while the frame is held,
    /// the last one recorded.
    /// </summary>
    public RecordedFrame RecordFrame()
    {
        var bounds = SKRect.Create(Screen.Width, Screen.Height);
        FrameRenderer.DrawUnlessHeld(this, static host => host.Record(), hasPicture: _lastRecording is not null);

        // A copy of its own, which refers to the last recording and outlives it, for the caller to dispose of.
        using var copy = new SKPictureRecorder();
        copy.BeginRecording(bounds).DrawPicture(_lastRecording!);
        return new RecordedFrame(copy.EndRecording(), new SKSizeI(Screen.Width, Screen.Height));
    }

    public void Dispose()
    {
        App.Stop();
        ReleasePixels();
        if (_options.DataFolder is null && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    private void DrawPixels()
    {
        FrameRenderer.Draw(_canvas!);
        ThrowIfErrorLogged();
    }

    private void Record()
    {
        using var recorder = new SKPictureRecorder();
        FrameRenderer.Draw(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        ThrowIfErrorLogged();
        _lastRecording?.Dispose();
        _lastRecording = recorder.EndRecording();
    }

    // A job that failed fails the drawing that needs its art, which reports it.
    private static void WaitForPreloads()
    {
        if (!Task.WhenAny(Preloader.WhenIdle()).Wait(TimeSpan.FromSeconds(DefaultTimeout)))
        {
            throw new TimeoutException($"The background was still painting after {DefaultTimeout} s");
        }
    }

    private int FramesIn(float seconds) => (int)MathF.Ceiling((seconds / _options.FrameSeconds) - 0.001f);

    private void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
            if (entry.Level == LogLevel.Error && FailOnLoggedError)
            {
                _unreportedErrors.Enqueue(entry);
            }
        }
    }

    private void ThrowIfErrorLogged()
    {
        lock (_log)
        {
            if (_unreportedErrors.TryDequeue(out var first))
            {
                _unreportedErrors.Clear();
                throw new LoggedErrorException(first);
            }
        }
    }

    private void ReleasePixels()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
        _lastRecording?.Dispose();
        (_canvas, _pixels, _lastRecording) = (null, null, null);
    }
}
