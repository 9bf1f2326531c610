namespace Razedazid.Tools;

/// <summary>The campaign's way to the controls: it waits for the input blocker, and scrolls to what is out of sight.</summary>
internal sealed class Hand(GameDriver game)
{
    private const float Patience = 30;
    private const int MostScrollNotches = 60;

    public GameDriver Game => game;

    /// <summary>The popup that was opened last.</summary>
    public static PellgrovePopup? TopPopup => PellgrovePopupManager.I.GetPopups().LastOrDefault();

    public void WaitForInput() => game.RunUntil(() => !game.IsInputBlocked, Patience, "input to be unblocked");

    public void Press(ISceneItem control)
    {
        WaitForInput();
        ScrollTo(control.SceneObject);
        game.Click(control.SceneObject);
    }

    /// <summary>Presses the screen's control of that name, as soon as it is there.</summary>
    public void Press(Component screen, string name)
    {
        game.RunUntil(() => Named(screen, name) is not null, Patience, $"'{name}' on {screen.SceneObject}");
        Press(Named(screen, name)!);
    }

    /// <summary>Waits for a popup to be open and ready for clicks.</summary>
    public T Await<T>()
        where T : PellgrovePopup
    {
        game.RunUntil(() => TopPopup is T && !game.IsInputBlocked, Patience, typeof(T).Name);
        game.RunFrames();
        return PellgrovePopupManager.I.GetPopup<T>()!;
    }

    public void Close(PellgrovePopup popup, string button = "Close")
    {
        Press(popup, button);
        WaitUntilGone(popup);
    }

    public void WaitUntilGone(PellgrovePopup popup) =>
        game.RunUntil(() => !popup.IsAlive(), Patience, $"{popup.SceneObject} to close");

    public List<T> All<T>(ISceneItem screen)
        where T : Component => game.FindAll<T>(screen.SceneObject);

    private SceneObject? Named(Component screen, string name) => game.TryFind(name, screen.SceneObject);

    private void ScrollTo(SceneObject control)
    {
        if (control.GetInParent<ScrollView>() is not { } list)
        {
            return;
        }

        for (var notch = 0; notch < MostScrollNotches && !game.LiesInReach(control); notch++)
        {
            var middle = list.Rect.ScreenBounds.Center;
            game.Scroll(middle, Math.Sign(control.Rect.ScreenBounds.Center.Y - middle.Y));
        }
    }
}
