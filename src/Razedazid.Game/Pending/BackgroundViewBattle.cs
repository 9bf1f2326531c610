namespace Razedazid.Game.Screens.Battle;

public partial class BackgroundViewBattle : PellgroveBehaviour
{
    public static BackgroundViewBattle I => throw new NotImplementedException();
    public Graphic image => throw new NotImplementedException();

    public Task UpdateBg() => throw new NotImplementedException();
    public void DoMoveBg(float duration) => throw new NotImplementedException();
    public void DoAnimLobby() => throw new NotImplementedException();
}
