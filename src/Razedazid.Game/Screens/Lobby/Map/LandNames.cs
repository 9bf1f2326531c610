/*
 * Joins a land's enum name to a prefix, so Ice is looked up as UI/#Land_Ice.
 */
namespace Razedazid.Game.Screens.Lobby;

public static class LandNames
{
    public static string TermOf(EUnitRace land) => "UI/#Land_" + land;

    public static string? Of(EUnitRace land) => Util.loc(TermOf(land));
}
