namespace Razedazid.Game.Progression;

// Boosters console a losing player: one is earned once enough battles and enough battle time have been lost. The callers save.
public sealed partial class PlayerDataManager
{
    public void AddBoosterIfPossible(float playTime)
    {
        var booster = LandData.BoosterData;
        booster.RemainDefeatCount = Math.Max(0, booster.RemainDefeatCount - 1);
        booster.RemainPlayTime = Math.Max(0f, booster.RemainPlayTime - playTime);
        if (booster is { RemainDefeatCount: <= 0, RemainPlayTime: <= 0f })
        {
            ChangeBoosterCount(1);
            RestartBoosterCountdown();
        }
    }

    /// <returns>False, with nothing changed, when the count would fall below 0.</returns>
    public bool ChangeBoosterCount(int amount)
    {
        if (LandData.BoosterData.Count + amount < 0)
        {
            return false;
        }

        LandData.BoosterData.Count += amount;
        Log.Info($"Booster Count Changed By {amount}");
        return true;
    }

    private void RestartBoosterCountdown()
    {
        LandData.BoosterData.RemainDefeatCount = GlobalSetting.I.DefeatCountForBooster;
        LandData.BoosterData.RemainPlayTime = GlobalSetting.I.PlayTimeForBooster;
    }
}
