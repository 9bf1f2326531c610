namespace Razedazid.Foundation;

/// <summary>Lets a button of a template open, close or toggle a popup by address.</summary>
public sealed class PellgrovePopupHelper : Component
{
    public void ShowPopupIfNotBlocked(string address)
    {
        if (!PellgroveInteractionManager.I.blocked)
        {
            ShowPopup(address);
        }
    }

    public void TogglePopupIfNotBlocked(string address)
    {
        if (PellgroveInteractionManager.I.blocked)
        {
            return;
        }

        if (PellgrovePopupManager.I.IsVisible(address))
        {
            ClosePopup(address);
        }
        else
        {
            ShowPopup(address);
        }
    }

    public void ShowPopup(string address) => WhileBlocked(() => PellgrovePopupManager.I.ShowPopup(address)).Forget();

    public void ClosePopup(string address)
    {
        Log.Info("Close " + address);
        WhileBlocked(() => PellgrovePopupManager.I.ClosePopup(address)).Forget();
    }

    private static async Task WhileBlocked(Func<Task> work)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        await work();
    }
}
