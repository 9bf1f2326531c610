/*
 * Shows the icon, name and description of one buff. Set buffId before the body starts, because
 * Reload reads it then and at each language change.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed class TooltipBuff : RecordTooltip
{
    public EBuffId buffId;

    public static SceneObject Template() =>
        TooltipPanel(TooltipNote.Width, Row(Icon(44).AsPart("icon"), TitleText()), DescriptionText()).As<TooltipBuff>();

    protected override void Reload()
    {
        rawImages["icon"].Picture = GameConfig.I.BuffIcons[buffId];
        Describe(GameConfig.I.BuffTerms[buffId], Descriptions.OfBuff(buffId));
    }
}
