/*
 * Throws NotImplementedException from both tutorial methods, at the call.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class VillainTalkManager : Component
{
    public void PlayFirstCombatTutorial() => throw new NotImplementedException();
    public void PlayFirstProficiencyTutorial() => throw new NotImplementedException();
}
