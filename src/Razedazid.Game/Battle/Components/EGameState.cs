/*
 * Lists the game's phases; Login is 0 and so the default.
 */
namespace Razedazid.Game.Battle;

public enum EGameState
{
    Login,
    Lobby,
    Combat,
    PostCombat,
    CombatTest,
}
