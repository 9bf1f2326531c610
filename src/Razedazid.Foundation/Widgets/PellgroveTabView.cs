/*
 * Keeps the panel whose toggle is currentTab active and the others inactive. OnStarted subscribes
 * to the toggles and selects startTab; from then on their value changes drive OnToggled, which
 * updates currentTab and the panels.
 */
namespace Razedazid.Foundation;

/// <summary>Shows the panel of the selected toggle and hides the others.</summary>
public sealed class PellgroveTabView : Component
{
    public OrderedDictionary<Toggle, SceneObject> tabPanels = [];
    public Toggle? currentTab;

    /// <summary>Raised with the new panel when the player picks another tab; not by <see cref="SetTab"/>.</summary>
    public Action<SceneObject>? OnTabChanged;

    public int startTab;

    public SceneObject? currentPanel => currentTab is null ? null : tabPanels[currentTab];

    public void SetTab(int index)
    {
        currentTab = tabPanels.GetAt(index).Key;
        // currentTab is already set here, so OnToggled sees no difference and does not raise
        // OnTabChanged.
        currentTab.IsOn = true;
    }

    protected override void OnStarted()
    {
        if (startTab >= tabPanels.Count)
        {
            return;
        }

        currentTab = tabPanels.GetAt(startTab).Key;
        foreach (var toggle in tabPanels.Keys)
        {
            toggle.OnValueChanged.Add(isOn => OnToggled(toggle, isOn));
        }

        // Called directly because setting a toggle that is on already may raise no change event.
        ShowCurrentPanel();
        currentTab.IsOn = true;
    }

    private void OnToggled(Toggle toggle, bool isOn)
    {
        if (isOn && toggle != currentTab)
        {
            currentTab = toggle;
            OnTabChanged?.Invoke(tabPanels[toggle]);
        }

        ShowCurrentPanel();
    }

    private void ShowCurrentPanel()
    {
        foreach (var (toggle, panel) in tabPanels)
        {
            panel.SetActive(toggle == currentTab);
        }
    }
}
