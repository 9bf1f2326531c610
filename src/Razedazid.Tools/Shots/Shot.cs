using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>The shots of one feature. Every class that implements this is taken by <c>./dev.sh shots</c>.</summary>
public interface IShotSet
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>One screen to photograph.</summary>
/// <param name="Arrange">Brings a new game, prepared but not started, to the moment of the picture.</param>
public sealed record Shot(string Name, Action<GameDriver> Arrange)
{
    public static IReadOnlyList<Shot> All { get; } = [.. Discovery.CreateAll<IShotSet>().SelectMany(set => set.Shots)];

    /// <summary>Writes the picture, and gives the warnings that were logged on the way, such as missing art.</summary>
    public IReadOnlyList<string> Take(string language, string path, HeadlessOptions? options = null) =>
        Stage(language, options, Arrange, game => game.SavePng(path));

    /// <summary>
    /// Brings a new game in that language to a moment, goes on from there, and gives the warnings that were logged on the
    /// way, such as missing art.
    /// </summary>
    /// <param name="arrange">Brings a new game, prepared but not started, to the moment.</param>
    /// <param name="then">Goes on one frame later, once the texts are in that language.</param>
    internal static IReadOnlyList<string> Stage(
        string language, HeadlessOptions? options, Action<GameDriver> arrange, Action<GameDriver> then)
    {
        using var game = new GameDriver(options) { Language = language };
        arrange(game);

        // Starting up chooses a language of its own.
        game.Language = language;
        game.RunFrames();
        then(game);
        return [.. game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).Distinct()];
    }
}
