namespace Razedazid.Tools.Debugging;

/// <summary>Opens whatever template is registered as "RankPopup", for trying a popup out.</summary>
public sealed class hotreloadTest : Component
{
    public SceneObject? button;

    public void OnClickButton() => OpenPopup().Forget();

    private static async Task OpenPopup()
    {
        Log.Info("hello clicked");
        using var block = PellgroveInteractionManager.I.Blocking();
        await PellgrovePopupManager.I.ShowPopup("RankPopup");
    }
}
