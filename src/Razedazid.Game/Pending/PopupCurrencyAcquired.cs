/*
 * Throws NotImplementedException at the call of Init, not through its Task.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class PopupCurrencyAcquired : PellgrovePopup
{
    public Task Init(AcquiredCurrencyLog log, bool showVfx, float overlayAlpha) => throw new NotImplementedException();
}
