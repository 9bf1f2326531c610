namespace Razedazid.Game.Screens.Battle;

public partial class CombatView : PellgroveView
{
    public static CombatView I => throw new NotImplementedException();
    public VictoryMark victoryMark => throw new NotImplementedException();
    public Dictionary<EElement, ElementBooster> ElementBoosters => throw new NotImplementedException();
    public Minimap Minimap => throw new NotImplementedException();

    public void KillAllTweens() => throw new NotImplementedException();
}
