namespace Razedazid.Game.Screens.Battle;

/// <summary>A fill with a text.</summary>
public sealed class PellgroveGauge : Component
{
    /// <summary>Has no effect: the image clamps its fill anyway.</summary>
    public bool clamp;

    public float Max = 1;
    public Label valueText = null!;
    public Image gaugeImage = null!;

    [NotCloned]
    public string text
    {
        set => valueText.Text = value;
    }

    /// <summary>Set in units of <see cref="Max"/>; read as a fraction.</summary>
    [NotCloned]
    public float gaugeFill
    {
        get => gaugeImage.FillAmount;
        set => gaugeImage.FillAmount = value == Max ? 1 : value / Max;
    }

    /// <summary>An empty gauge with its text across it.</summary>
    public static SceneObject Template(float width, float height, Color color)
    {
        var gauge = new PellgroveGauge();
        return Gauge(width, height,
                GaugeFill(color, amount: 0).Into(out gauge.gaugeImage),
                Figure(size: height < 28 ? TextSize.Smallest : TextSize.Caption).Into(out gauge.valueText))
            .As(gauge);
    }
}
