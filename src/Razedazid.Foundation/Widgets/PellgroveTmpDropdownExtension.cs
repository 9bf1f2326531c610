/*
 * Tracks in isDropdownOpened whether a click has already found the list expanded. The first such
 * click sets the flag, the next one hides the list and clears it, and picking a new value clears
 * it too.
 */
namespace Razedazid.Foundation;

/// <summary>Makes a second click on an open dropdown close it.</summary>
public sealed class PellgroveTmpDropdownExtension : Component
{
    private Dropdown dropdown = null!;
    private bool isDropdownOpened;

    public void OnPointerClick()
    {
        if (!dropdown.IsExpanded)
        {
            return;
        }

        if (isDropdownOpened)
        {
            dropdown.Hide();
        }

        isDropdownOpened = !isDropdownOpened;
    }

    public void OnValueChanged(int val) => isDropdownOpened = false;

    protected override void OnCreated() => dropdown = Require<Dropdown>();

    protected override void OnStarted()
    {
        // With a PointerEvents already present, no handlers are added here.
        if (Get<PointerEvents>() is null)
        {
            SceneObject.Add<PointerEvents>().OnClick.Add(_ => OnPointerClick());
            dropdown.OnValueChanged.Add(OnValueChanged);
        }
    }
}
