using Razedazid.Engine.Hosting;
using Razedazid.Game;
using Razedazid.Services.Embedded;

namespace Razedazid.Tools;

/// <summary>
/// Plays the game without a window, for tests and screenshots. It acts only as a player can: by pointing at the screen, so
/// that a covered or disabled control cannot be pressed. The game is prepared at once; <see cref="Start"/> launches it.
/// </summary>
public partial class GameDriver : HeadlessHost
{
    public GameDriver(HeadlessOptions? options = null, ServiceSettings? settings = null)
        : base(options) => Services = RazedazidGame.Prepare(settings);

    /// <summary>The other side: its <c>Admin</c> edits any document, and its <c>Faults</c> make calls fail or wait.</summary>
    public EmbeddedServices Services { get; }

    /// <summary>The language of the player's device. Setting it switches the texts.</summary>
    public string Language
    {
        get;
        set
        {
            Localizer.Language = field = value;
            Device.Locale = Device.Locale with { Language = value };
        }
    } = Localizer.Languages[0];

    /// <summary>Opens the first scene, as launching the program does.</summary>
    public GameDriver Start()
    {
        RazedazidGame.OpenFirstScene();
        RunFrames();
        return this;
    }
}
