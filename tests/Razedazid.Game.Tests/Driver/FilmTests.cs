/*
 * Films a staged moment of the game into a temporary folder and checks which frames are kept, how
 * they are named and that filming leaves the run unchanged. One test reads the numbers and times
 * back out of the file names and compares the frame count with a run without a camera. The other
 * makes a write fail and checks that the recorded frames are still released.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Driver;

public sealed partial class FilmTests : IDisposable
{
    private static readonly HeadlessOptions Small = new() { Width = 320, Height = 180 };

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees the pictures of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("razedazid-film-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AMomentIsFilmedInTimeOrderWithEveryFrameAroundTheChangeOfScene()
    {
        var film = Film.All.Single(moment => moment.Name == "battle-start");
        var (_, reel) = film.Shoot("en", _folder, Small);

        // Ordinal order is also numeric order, because the frame number is padded to four digits.
        var frames = Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            .Select(name => FrameName().Match(name!))
            .Select(name => (
                Number: int.Parse(name.Groups[1].Value, CultureInfo.InvariantCulture),
                Seconds: float.Parse(name.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(reel.Kept, frames.Count);
        Assert.Equal((0, 0f), frames[0]);
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.First.Number < pair.Second.Number));
        // Names carry three decimals, so a time may be off by up to 0.0005 from rounding.
        Assert.All(frames, frame => Assert.Equal(frame.Number * Small.FrameSeconds, frame.Seconds, 0.0006f));

        var steps = frames.Zip(frames.Skip(1), (earlier, later) => later.Number - earlier.Number).ToList();
        // Away from the change of scene only one frame in film.Every is kept, which makes that the
        // widest gap; around it, at least twenty steps in a row must be 1.
        Assert.Equal(film.Every, steps.Max());
        Assert.Contains(string.Concat(Enumerable.Repeat('1', 20)), string.Concat(steps));

        // Filming runs no frame of its own, and changes nothing that the game does.
        Assert.Equal(FramesUnfilmed(film), reel.Frames - 1);
    }

    [Fact]
    public void AFilmWhoseWritingFailsLeavesNoFrameUndisposed()
    {
        var film = Film.All.Single(moment => moment.Name == "battle-start");
        // The count is shared by the whole process, so it is compared with its value before the
        // test rather than with zero.
        var undisposed = RecordedFrame.Undisposed;

        // The first frame cannot be written, which the camera finds out as it keeps the frames before the change of scene.
        Directory.CreateDirectory(Path.Combine(_folder, "0000-0.000s.png"));
        Shot.Stage("en", Small, film.Arrange, game =>
        {
            // The camera is disposed inside the callback, after the exception is caught and before
            // the count is compared.
            using var camera = new FilmCamera(game, _folder, Small.FrameSeconds, every: 1000);
            game.RunSeconds(Film.LeadSeconds);
            Assert.Throws<UnauthorizedAccessException>(() => film.Play(game));
        });

        Assert.Equal(undisposed, RecordedFrame.Undisposed);
    }

    /// <summary>
    /// Plays the same lead and moment with no camera and counts the frames. The filmed run reports
    /// one more, since its frame 0 is the picture at time 0.
    /// </summary>
    private static int FramesUnfilmed(Film film)
    {
        var frames = 0;
        Shot.Stage("en", Small, film.Arrange, game =>
        {
            game.FrameRan += () => frames++;
            game.RunSeconds(Film.LeadSeconds);
            film.Play(game);
        });
        return frames;
    }

    /// <summary>
    /// For example, 0012-0.200s.png gives frame 12 at 0.200 seconds.
    /// </summary>
    [GeneratedRegex(@"^(\d{4})-(\d+\.\d{3})s\.png$")]
    private static partial Regex FrameName();
}
