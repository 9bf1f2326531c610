namespace Razedazid.Game.Screens.Battle;

public sealed partial class ElementGauge
{
    public const float CombatWidth = 128;

    /// <summary>The gauge of a card: the element's icon over its bar. Set the element before it starts.</summary>
    public static SceneObject Template(EElement element = EElement.None, float width = 96, float iconSize = 56)
    {
        var value = Figure("0", TextSize.Smallest).AsPart("valuePanel");
        return Column(Icon(iconSize).AsPart("icon"), SectionedBar(width, 20, value).With(value))
            .Spaced(4).Named("ElementGauge").As(new ElementGauge { element = element });
    }

    /// <summary>The gauge beside the spawn cards, whose chief figure is the points there are to spend.</summary>
    public static SceneObject CombatTemplate(EElement element)
    {
        var value = Figure("0", TextSize.Display).AsPart("valuePanel").Size(CombatWidth - 48, 48);
        return Column(
                Row(Box(48, 48, Glow(Palette.Of(element).WithAlpha(0.55f), 84), Icon(48).AsPart("icon")), value).Spaced(0),
                SectionedBar(CombatWidth, 24, value),
                Figure(size: TextSize.Smallest).Tinted(Palette.Muted).Size(CombatWidth, 20).AsPart("speed"))
            .Spaced(3).Named("ElementGauge").As(new ElementGauge { element = element });
    }

    private static SceneObject SectionedBar(float width, float height, SceneObject value) =>
        Gauge(width, height,
                GaugeFill(Color.White, amount: 0).AsPart("gauge").Into(out Image fill),
                Icon("icons/gauges/1", 0).Set<RawImage>(overlay => overlay.PreserveAspect = false).Fill(3).AsPart("overlay"))
            .As(new PellgroveGauge { gaugeImage = fill, valueText = value.Require<Label>() });
}
