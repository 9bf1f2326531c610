namespace Razedazid.Game.Battle;

public partial class BridgeSystem
{
    public static BridgeSystem I => throw new NotImplementedException();
    public EGameState GameState => throw new NotImplementedException();
}
