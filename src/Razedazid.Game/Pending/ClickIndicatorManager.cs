/*
 * Throws NotImplementedException from Clear, which changes nothing before that.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class ClickIndicatorManager : Component
{
    public void Clear() => throw new NotImplementedException();
}
