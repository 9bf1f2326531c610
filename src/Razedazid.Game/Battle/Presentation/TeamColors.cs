/*
 * Gives each side its colour; a team other than Player gets the enemy's.
 */
namespace Razedazid.Game.Battle;

public static class TeamColors
{
    public static readonly Color Player = Color.Hex("#59d98e");
    public static readonly Color Enemy = Color.Hex("#ff5470");

    public static Color Of(ETeam team) => team == ETeam.Player ? Player : Enemy;
}
