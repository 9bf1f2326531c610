/*
 * Throws NotImplementedException from OfRelic, whatever the id and level.
 */
namespace Razedazid.Game.Screens.Lobby;

public static partial class Descriptions
{
    public static string OfRelic(ERelicId id, int level) => throw new NotImplementedException();
}
