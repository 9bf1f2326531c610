using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests;

/// <summary>
/// The game without its screens, just after a sign-in: design data, catalogue and account documents are loaded, and there
/// is an input blocker and a place for popups. The player record is left to the test.
/// </summary>
public sealed class SignedInGame : GameDriver
{
    public SignedInGame(
        HeadlessOptions? options = null,
        ServiceSettings? settings = null,
        FbAuthManager.ELoginType loginType = FbAuthManager.ELoginType.Guest)
        : base(options, settings)
    {
        SceneObject.Create("Design").Add(new SO { GameConfig = DesignDataLoader.Load() });
        CreateBareRoot();
        FbAppManager.SetFirebaseProject(EServiceCountries.LIVE);
        Login = Run(SignIn(loginType));
    }

    public LoginAnswer Login { get; }

    /// <summary>The signed-in account's document in a collection, for <c>Services.Admin</c>.</summary>
    public static string PathOf(string collection) => $"{collection}/{FbAuthManager.ID_PREFIX}{FbAuthManager.I.UserId}";

    public static async Task<LoginAnswer> SignIn(FbAuthManager.ELoginType loginType)
    {
        await FbAuthManager.I.Login(loginType);
        var answer = await FbFunctionsManager.I.Login();
        await IapManager.I.InitializeAll();
        IapManager.I.SetRandomBoxSeed(answer.newSeeds!["RandomBox"]);
        await Task.WhenAll(
            CashDataManager.I.Init(), NoticeDataManager.I.Init(), MailDataManager.I.Init(), ClientDataManager.I.Init());
        return answer;
    }

    /// <summary>The amount in the server's document.</summary>
    public long Stored(ECurrency currency) =>
        (long)((IReadOnlyDictionary<string, object?>)Services.Admin.Get(PathOf("CashData"))!["Currencies"]!)[$"{currency}"]!;

    /// <summary>A grant by the server, which the game has seen when this returns.</summary>
    public void Grant(ECurrency currency, int amount)
    {
        Services.Admin.Set(PathOf("CashData"), $"Currencies.{currency}", ServerValue.Add(amount));
        RunFrames();
    }

    private static void CreateBareRoot()
    {
        PellgroveManagers.Template().Under(null);
        var popups = SceneObject.Ui("Popups").With(new UiCanvas());
        popups.Rect.Stretch();
        popups.With(new PellgrovePopupManager { popupContainer = popups }).Under(null);

        var blocker = new PellgroveInteractionBlocker { holePanelT = SceneObject.Ui("Holes"), progressBar = new ProgressBar() };
        var overlay = SceneObject.Ui("Blocker").With(new UiCanvas { SortingLayer = SortingLayers.Blocker });
        overlay.With(new Image()).With(new CanvasGroup()).With(blocker).With(blocker.holePanelT).SetActive(false);
        overlay.Rect.Stretch();
        overlay.Under(null);
        PellgroveInteractionManager.I.blocker = blocker;
    }
}
