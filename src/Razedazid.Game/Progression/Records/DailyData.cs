/*
 * Belongs to PlayerData, whose Reset replaces it with a zeroed instance.
 */
namespace Razedazid.Game.Progression;

public sealed class DailyData
{
    public int adsWatched { get; set; }

    public int keysByKill { get; set; }
}
