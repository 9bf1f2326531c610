namespace Razedazid.Game.Progression;

public sealed partial class PlayerDataManager
{
    /// <summary>Opens every box the account holds and shows the runes. The lobby starts this each time it is shown.</summary>
    public void OpenRuneBoxes()
    {
        if (GetCurrency(ECurrency.RuneBoxT12345) > 0)
        {
            DrawAndShowRunes().InBackground();
        }
    }

    private static Task<PopupRandomRuneDraw> ShowRuneDraw() =>
        PellgrovePopupManager.I.ShowPopup<PopupRandomRuneDraw>(PopupRandomRuneDraw.Address);

    private List<RuneDrawResult>? DrawHeldRuneBoxes() => IapManager.I.GetRandomBox(GetCurrency(ECurrency.RuneBoxT12345));

    private async Task DrawAndShowRunes()
    {
        using var input = PellgroveInteractionManager.I.Blocking(showAnim: true, maxAlpha: 1f);
        try
        {
            if (DrawHeldRuneBoxes() is { } results)
            {
                var draw = await ShowRuneDraw();
                draw.gameObjects["Redraw"].SetActive(false);
                draw.Init(null, results);
            }
        }
        finally
        {
            // The boxes are spent, so their runes are saved even when they cannot be shown.
            await SaveRunesIfDirty();
        }
    }
}
