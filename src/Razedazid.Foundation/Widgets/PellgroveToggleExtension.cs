namespace Razedazid.Foundation;

/// <summary>Shows the children of a toggle's check graphic only while the toggle is on.</summary>
public sealed class PellgroveToggleExtension : Component
{
    private Toggle toggle = null!;
    private SceneObject? goOn;

    protected override void OnCreated()
    {
        toggle = Require<Toggle>();
        goOn = toggle.CheckGraphic?.SceneObject;
    }

    protected override void OnStarted()
    {
        toggle.OnValueChanged.Add(Apply);
        Apply(toggle.IsOn);
    }

    private void Apply(bool isOn)
    {
        foreach (var child in goOn?.Children.ToArray() ?? [])
        {
            child.SetActive(isOn);
        }
    }
}
