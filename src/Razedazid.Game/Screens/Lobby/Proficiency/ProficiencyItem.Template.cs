/*
 * Builds the item box: a panel for the card, the gauge below it and two hidden texts for the stage
 * result. The two public templates differ in overall height and card height, and the private one
 * derives the other positions from these. The card itself is not made here; cardTemplates holds a
 * recipe for each item type, from which Init picks.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class ProficiencyItem
{
    public const float Width = 124;
    public const float Height = 208;
    public const float ResultHeight = 228;

    private const float CardWidth = 104;

    public static SceneObject Template() => Template(Height, cardHeight: 128);

    /// <summary>Taller, with room for the unit's share of the stage and for the points gained.</summary>
    public static SceneObject ResultTemplate() => Template(ResultHeight, cardHeight: 114);

    /// <summary>
    /// The gauge and the check mark follow the card's lower edge: a card of 128 puts them at -136
    /// and -110, one of 114 at -122 and -96. The two texts keep fixed positions, which suit the
    /// taller box.
    /// </summary>
    private static SceneObject Template(float height, float cardHeight)
    {
        // The card recipes are added to the dictionary that the field already holds, and each runs
        // when Init instantiates it.
        var item = new ProficiencyItem
        {
            cardTemplates =
            {
                [EGameItemType.Unit] = new(() => UnitButton.Template()),
                [EGameItemType.Relic] = new(() => RelicButton.Template(CardWidth)),
                [EGameItemType.Production] = new(ProductionButton.Template),
            },
            audioBeep = new() { Clip = AudioClip.At("ButtonDown") },
            audioAcquired = new() { Clip = AudioClip.At("Goods") },
            audioLevelUp = new() { Clip = AudioClip.At("Proficiency") },
        };
        return Box(Width, height,
                Box(CardWidth, cardHeight).Named("objectPanel").At(Align.Top, y: -8).Into(out item.objectPanel),
                Icon("icons/ui/check", 30).Named("Deployed").At(Align.TopRight, -4, 18 - cardHeight).Hidden()
                    .Into(out item.goDeployed),
                ProficiencyGauge.Template(width: 108).At(Align.Top, y: -8 - cardHeight),
                Figure(size: TextSize.Caption).Tinted(Palette.Player).Size(Width - 8, 22).On(Align.Top, y: -191).Hidden()
                    .Into(out item.goAcquiredPoints),
                Figure(size: TextSize.Smallest).Size(Width - 8, 22).On(Align.Top, y: -210).Hidden().Into(out item.goContribution))
            .Named(nameof(ProficiencyItem)).Framed(Frames.Raised)
            .With(item.audioBeep).With(item.audioAcquired).With(item.audioLevelUp).As(item);
    }
}
