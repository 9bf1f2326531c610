namespace Razedazid.Engine.UI;

public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Setting it raises <see cref="OnValueChanged"/> if that is a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Its object is active exactly while the toggle is on.</summary>
    public Graphic? CheckGraphic { get; set; }

    /// <summary>When not set, the nearest group above the toggle.</summary>
    public ToggleGroup? Group { get; set; }

    public SceneEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(IsOn && Group is { AllowSwitchOff: false }))
        {
            IsOn = !IsOn;
        }
    }

    internal void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        // A toggle that was never shown is still being built or cloned: nobody is to hear of it.
        _isOn = isOn;
        if (!IsCreated)
        {
            return;
        }

        ShowState();
        if (isOn)
        {
            Group?.SwitchOffAllBut(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected internal override void OnCreated()
    {
        Group ??= SceneObject.GetInParent<ToggleGroup>();
        Group?.Members.Add(this);
        ShowState();
    }

    protected internal override void OnDestroyed() => Group?.Members.Remove(this);

    private void ShowState() => CheckGraphic?.SceneObject.SetActive(_isOn);
}
