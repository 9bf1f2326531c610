namespace Razedazid.Engine.UI;

/// <summary>Shows how far <see cref="Value"/> is on its way to <see cref="MaxValue"/>.</summary>
public sealed class ProgressBar : Component
{
    public Image? Fill { get; set; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 100;

    public float Value
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    protected internal override void OnShown() => ShowValue();

    private void ShowValue() => Fill?.FillAmount = Value / MaxValue;
}
