/*
 * Brings a loaded record back within what the game's data allows, changing it in place. Unknown
 * relics go first, from each land's owned relics, pool and shop offers, with a report for what was
 * dropped. Then a land that a clear has opened but that holds no units is started through
 * OpenLand, and the current tower is bounded last.
 */
namespace Razedazid.Game.Progression;

public sealed partial class PlayerDataManager
{
    /// <summary>Repairs a loaded record: drops relics that no longer exist, starts an opened land, bounds the tower.</summary>
    public async Task FixLandData()
    {
        foreach (var land in Data.LandDatas.Values)
        {
            RemoveUnknownRelics(land);
        }

        // With lands 1 and 2 cleared this is 3; once the last land is cleared it exceeds MaxLand
        // and nothing is opened.
        var newestLand = GetMaxClearedLandNormal() + 1;
        if (newestLand <= MaxLand && Data.LandDatas.GetValueOrDefault(newestLand) is not { Units.Count: > 0 })
        {
            using var input = PellgroveInteractionManager.I.Blocking();
            await OpenLand(newestLand);
        }

        // Stage s has s towers, so at stage 3 a stored tower 5 becomes 3 and a stored 0 becomes 1.
        LandData.TowerId = Math.Max(1, Math.Min(TowerId, StageId));
    }

    private static void RemoveUnknownRelics(LandData land)
    {
        // The list is a snapshot, because the loop removes entries from the dictionary the keys
        // come from.
        foreach (var relicId in land.Relics.Keys.Where(IsUnknown).ToList())
        {
            land.Relics.Remove(relicId);
            ReportRepair("invalid relic id in relics");
        }

        if (land.RelicPool.RemoveAll(IsUnknown) > 0)
        {
            ReportRepair("invalid relic id in relic pool");
        }

        if (land.ShopDatas.RemoveAll(offer => IsUnknown(offer.RelicId)) > 0)
        {
            ReportRepair("invalid relic id in shopdata");
        }

        static bool IsUnknown(ERelicId relicId) => !Enum.IsDefined(relicId);
    }

    private static void ReportRepair(string problem)
    {
        Log.Error(problem);
        ProblemReport.Send($"Fix LandData: {FbAuthManager.I.UserCode}\n{problem}\n", "");
    }
}
