namespace Razedazid.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>A click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void SetAllTogglesOff(bool notify = true) => SwitchOffAllBut(null, notify);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.Where(member => member != kept).ToList())
        {
            toggle.Set(false, notify);
        }
    }
}
