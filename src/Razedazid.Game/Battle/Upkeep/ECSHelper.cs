namespace Razedazid.Game.Battle;

/// <summary>Lets a control empty the battle world.</summary>
public sealed class ECSHelper : Component
{
    public void DestroyAllRazedazid() => StageSystem.I.DestroyEcsImmediate();
}
