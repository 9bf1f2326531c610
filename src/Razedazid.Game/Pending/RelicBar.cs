namespace Razedazid.Game.Screens.Battle;

public partial class RelicBar : PellgroveBehaviour
{
    public void Reload() => throw new NotImplementedException();
}
