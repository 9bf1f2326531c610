/*
 * Forwards each value change of the toggle on the same object to OnActivated or OnDeactivated,
 * from OnStarted until OnDestroyed; without a toggle it does nothing.
 */
namespace Razedazid.Foundation;

/// <summary>Splits a toggle's value change into two events.</summary>
public sealed class PellgroveToggleHelper : Component
{
    public readonly SceneEvent OnActivated = new();
    public readonly SceneEvent OnDeactivated = new();

    protected override void OnStarted() => Get<Toggle>()?.OnValueChanged.Add(OnValueChanged);

    protected override void OnDestroyed() => Get<Toggle>()?.OnValueChanged.Remove(OnValueChanged);

    private void OnValueChanged(bool isOn)
    {
        Log.Info(isOn);
        (isOn ? OnActivated : OnDeactivated).Invoke();
    }
}
