/*
 * Gives an agent one layer bit for its team and placement, together with a mask of both teams'
 * bits for the same placement.
 */
namespace Razedazid.Game.Battle;

/// <summary>Who bumps into whom: the ground of both teams, and the air of both teams.</summary>
public static class CrowdLayers
{
    /// <summary>
    /// Each value is a separate bit, so they combine with |: ground is 2 | 4 = 6, air 8 | 16 = 24.
    /// </summary>
    public const int PlayerGround = 2;
    public const int EnemyGround = 4;
    public const int PlayerAir = 8;
    public const int EnemyAir = 16;

    public static AgentLayers Of(ETeam team, EUnitPlacement placement)
    {
        int own = (team, placement) switch
        {
            (ETeam.Player, EUnitPlacement.Ground) => PlayerGround,
            (ETeam.Enemy, EUnitPlacement.Ground) => EnemyGround,
            (ETeam.Player, EUnitPlacement.Air) => PlayerAir,
            (ETeam.Enemy, EUnitPlacement.Air) => EnemyAir,
            _ => 0,
        };
        // A pair without a layer has own = 0 and still gets the ground mask, 6.
        return new AgentLayers(own, own is PlayerAir or EnemyAir ? PlayerAir | EnemyAir : PlayerGround | EnemyGround);
    }
}
