/*
 * Refreshes this object's content fitter once, when the component starts.
 */
namespace Razedazid.Foundation;

public sealed class PellgroveForceContentFit : Component
{
    protected override void OnStarted() => Util.RefreshContentFitter(SceneObject);
}
