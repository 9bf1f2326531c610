using Razedazid.Services.Embedded;

namespace Razedazid.Game;

/// <summary>The composition root. A host starts the engine, and then the game through this.</summary>
public static class RazedazidGame
{
    public const string Title = "Razedazid";

    public static string Version { get; } = typeof(RazedazidGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>The online services of this run.</summary>
    public static IOnlineServices Services =>
        PerRun<State>.Value.Services ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Starts the game as the player sees it.</summary>
    /// <param name="services">Takes the place of the embedded services; the run disposes it.</param>
    public static void Start(IOnlineServices? services = null)
    {
        Prepare(services);
        OpenFirstScene();
    }

    /// <summary>Makes the templates and the services available, and leaves the scene empty.</summary>
    public static void Prepare(IOnlineServices? services = null)
    {
        Addresses.RegisterTemplates(typeof(RazedazidGame).Assembly);

        services ??= new EmbeddedServices(EmbeddedOptionsOfThisRun());
        PerRun<State>.Value.Services = services;
        App.AddPump(services.Pump);
        App.AtStop(services.Dispose);
    }

    public static EmbeddedOptions EmbeddedOptionsOfThisRun() => new()
    {
        DataFolder = App.DataFolder,
        ContentFolder = App.ContentFolder,
        Clock = App.Options.Clock,
        Deterministic = App.Options.Deterministic,
        Seed = App.Options.Deterministic ? App.Options.RandomSeed : null,
    };

    internal static void OpenFirstScene() => SceneObject.Create(Camera.MainName).Add<Camera>();

    private sealed class State
    {
        public IOnlineServices? Services { get; set; }
    }
}
