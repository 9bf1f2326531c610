using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>The films of one feature. Every class that implements this is taken by <c>./dev.sh film</c>.</summary>
public interface IFilmSet
{
    IEnumerable<Film> Films { get; }
}

/// <summary>One moment of the game to film, frame by frame.</summary>
/// <param name="Arrange">
/// Brings a new game, prepared but not started, to a screen at rest a little before the moment. It is not filmed.
/// </param>
/// <param name="Play">Plays the moment through; every frame that it runs is filmed.</param>
/// <param name="Every">Away from a change of scene, popup or game state, one frame in so many is kept.</param>
public sealed record Film(string Name, Action<GameDriver> Arrange, Action<GameDriver> Play, int Every = 3)
{
    /// <summary>How long the arranged screen stands in the film before the moment is played.</summary>
    public const float LeadSeconds = 0.3f;

    public static IReadOnlyList<Film> All { get; } = [.. Discovery.CreateAll<IFilmSet>().SelectMany(set => set.Films)];

    /// <summary>
    /// Films the moment into a folder of its own, which loses the frames of any earlier film, and gives the warnings
    /// that were logged on the way, such as missing art.
    /// </summary>
    /// <param name="every">Instead of <see cref="Every"/>; 1 keeps every frame.</param>
    public (IReadOnlyList<string> Warnings, Reel Reel) Shoot(
        string language, string folder, HeadlessOptions? options = null, int? every = null)
    {
        var frameSeconds = (options ?? new HeadlessOptions()).FrameSeconds;
        Reel? reel = null;
        var warnings = Shot.Stage(language, options, Arrange, game =>
        {
            using var camera = new FilmCamera(game, folder, frameSeconds, every ?? Every);
            game.RunSeconds(LeadSeconds);
            Play(game);
            reel = camera.Finish();
        });
        return (warnings, reel!);
    }
}

/// <summary>What a film has written.</summary>
/// <param name="Kept">How many frames were written.</param>
/// <param name="Frames">How many frames were run, the first being the arranged one.</param>
public sealed record Reel(string Folder, int Kept, int Frames, float Seconds);
