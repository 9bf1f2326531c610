/*
 * Shows a relic as a card beside its name and description. Set relicId and relicLevel before the
 * body starts, because Reload passes them to both the card and the description.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed class TooltipRelic : RecordTooltip
{
    public ERelicId relicId;
    public int relicLevel;

    public static SceneObject Template() =>
        TooltipPanel(width: 500,
                Row(RelicButton.Template(96).AsPart("relicButton").ClickThrough(), Column(TitleText(), DescriptionText()).Wide())
                    .Spaced(16).Aligned(Align.TopLeft))
            .As<TooltipRelic>();

    protected override void Reload()
    {
        // The card takes the level given to this tooltip, with SyncInventory off.
        var card = gameObjects["relicButton"].Require<RelicButton>();
        (card.relicId, card.relicLevel, card.SyncInventory) = (relicId, relicLevel, false);
        Describe(GameConfig.I.RelicTerms[relicId], Descriptions.OfRelic(relicId, relicLevel));
    }
}
