using Razedazid.Engine.Hosting;
using Razedazid.Game;

namespace Razedazid.Tools;

/// <summary>
/// Plays the game without a window, for tests and screenshots. It acts only as a player can: by pointing at the screen, so
/// that a covered or disabled control cannot be pressed. The game is prepared at once; <see cref="Start"/> launches it.
/// </summary>
public sealed partial class GameDriver : HeadlessHost
{
    /// <param name="services">Builds other services than the usual ones, from the usual options.</param>
    public GameDriver(HeadlessOptions? options = null, Func<Services.Embedded.EmbeddedOptions, IOnlineServices>? services = null)
        : base(options) => RazedazidGame.Prepare(services?.Invoke(RazedazidGame.EmbeddedOptionsOfThisRun()));

    /// <summary>The language that the player wants. Setting it switches the texts.</summary>
    public string Language
    {
        get;
        set => Localizer.Language = field = value;
    } = Localizer.Languages[0];

    /// <summary>Opens the first scene, as launching the program does.</summary>
    public GameDriver Start()
    {
        RazedazidGame.OpenFirstScene();
        RunFrames();
        return this;
    }
}
