namespace Razedazid.Game.Backend;

/// <summary>What other cores can prepare while the window opens and the player signs in. The game works without it.</summary>
internal sealed class HeadStart
{
    private static readonly string[] ScreenArt = ["portraits", "icons", "lands", "Cashshop"];

    private Task<GameConfig>? design;

    /// <summary>The design data, read now unless that has been begun.</summary>
    public static GameConfig TakeDesign() => PerRun<HeadStart>.Value.design?.GetAwaiter().GetResult() ?? DesignDataLoader.Load();

    /// <summary>Done when the login screen can be drawn at once.</summary>
    public static async Task Begin()
    {
        PerRun<HeadStart>.Value.design = Background.Run(DesignDataLoader.Load);
        Background.Run(() => SceneObject.PrepareCloning(ComponentTypes())).Forget();
        var login = Picture.At("scenes/login");
        var reading = Background.Run(() => login.Size);
        Preloader.Queue(() => _ = Picture.At("scenes/logo").Size);
        Preloader.QueueFolder("ui");

        // By the first frame, in which this goes on, the window has its size.
        await reading;
        await Preloader.LoadToCover(login, CoverScreen.Pixels());
        QueueScreens();
    }

    // Looking up a type's members takes long enough to be felt in a popup that clones many kinds of parts.
    private static IEnumerable<Type> ComponentTypes() =>
        new[] { typeof(SceneObject), typeof(PellgrovePopup), typeof(HeadStart) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters);

    private static void QueueScreens()
    {
        Array.ForEach(ScreenArt, Preloader.QueueFolder);
        PaintLarge("scenes/map", CoverScreen.Size.X);
        PaintLarge("ui/rays", Screen.ReferenceSize.Y);
        PaintLarge("scenes/victory", 336);
        PaintLarge("scenes/defeat", 336);
        PaintLarge("scenes/cut-1", 576);
    }

    private static void PaintLarge(string address, float width) =>
        Preloader.QueueAtWidth(Picture.At(address), width * Screen.CanvasScale);
}
