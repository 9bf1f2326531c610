namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// The one look of the boxes that announce a relic: its card, its name at its level, and what it does at that level.
/// </summary>
public static class RelicAnnouncement
{
    public static SceneObject Template<T>(T popup, SceneObject ribbon, Action<T> proceed, params IEnumerable<SceneObject> extras)
        where T : PellgrovePopup =>
        Popup(popup,
        [
            Dialog(width: 560,
                ribbon,
                Showcase(RelicButton.Template().AsPart("relicButton"), scale: 1.7f),
                Title().AsPart("level2").Tinted(Palette.Gold),
                Well(Body().AsPart("desc2").WithBuffLinks()),
                ButtonRow(PrimaryButton("UI/#확인").Size(240, 60).Named("Proceed").OnClick(proceed))),
            .. extras,
        ]);

    public static void Describe(PellgrovePopup popup, ERelicId relic, int level)
    {
        var name = Util.loc(Descriptions.Name(GameConfig.I.RelicTerms[relic]));
        Util.SetText(popup.gameObjects["level2"], $"{name} Lv. {level}");
        Util.SetText(popup.gameObjects["desc2"], Descriptions.OfRelic(relic, level));
    }
}
