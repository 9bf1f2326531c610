using Razedazid.Services.Embedded;

namespace Razedazid.Game;

/// <summary>The composition root. A host starts the engine, and then the game through this.</summary>
public static class RazedazidGame
{
    public const string Title = "Razedazid";

    public static string Version { get; } = typeof(RazedazidGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// For a host to call before it opens its window. Frames may run at once, but are best not drawn until this is done.
    /// </summary>
    public static Task LoadAhead() => HeadStart.Begin();

    /// <summary>Starts the game as the player sees it.</summary>
    public static void Start()
    {
        try
        {
            Prepare();
        }
        catch (ServiceException error) when (error.Error == EServiceError.Unavailable)
        {
            CannotStartView.Show(error);
            return;
        }

        OpenFirstScene();
    }

    /// <summary>Makes the templates, the services and their managers available, and shows nothing yet.</summary>
    /// <param name="settings">Null reads them from the data folder.</param>
    public static EmbeddedServices Prepare(ServiceSettings? settings = null)
    {
        Addresses.RegisterTemplates(typeof(RazedazidGame).Assembly);
        ProgressionManagers.Template().SetParent(null);
        return OnlineServices.Start(settings);
    }

    /// <summary>Creates everything that lives as long as the game. The login, lobby and battle scenes come and go beside it.</summary>
    /// <exception cref="DesignDataException">The design data is faulty.</exception>
    internal static void OpenFirstScene()
    {
        var config = HeadStart.TakeDesign();
        SceneObject.Create("Design").Add(new SO { GameConfig = config });
        PellgroveManagers.Template().SetParent(null);
        BattleWorld.Start(config);
        WorldObjects.Build(config).SetParent(null);
        BackgroundViewBattle.Template().SetParent(null);
        BackgroundViewLogin.Template().SetParent(null);
        SceneObject.Create("Tutorials").With(new ClickIndicatorManager()).With(new VillainTalkManager());
        SceneObject.Create(nameof(Bootstrap)).Add<Bootstrap>();
    }
}
