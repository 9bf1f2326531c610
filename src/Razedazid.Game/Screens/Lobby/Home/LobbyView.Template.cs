/*
 * Builds the lobby's scene tree and ties it to a new LobbyView. Template creates the view first,
 * because Top, Bottom and NextStageButton store the objects they build in its fields through out
 * arguments. Other code reaches the rest by part name, so the names given here must match the ones
 * looked up there. Clicks either open a popup by its address or call a handler on the LobbyView.
 */
namespace Razedazid.Game.Screens.Lobby;

// The middle of the screen stays free: the units stand there, and a click on one opens its info.
public sealed partial class LobbyView
{
    [Address(BattleAddresses.LobbyScene)]
    private static SceneObject Template()
    {
        var view = new LobbyView
        {
            pfRisingConfetti = Engine.Assets.Template.At("Vfx/RisingConfetti"),
            audioStageNotificationSfx = new AudioSource { Clip = AudioClip.At("Banner") },
        };
        // MovePanels looks up "top", "left" and "bottom" by these names, and FadePanel requires a
        // CanvasGroup on each of the three.
        return View(view,
                Top(view).Fill().Faded().AsPart("top"),
                Left().Spaced(12).At(Align.Left, 20, 24).Faded().AsPart("left").With(new KeptClearOfUnitIcons()),
                Bottom(view).Height(132).Across(Align.Bottom).Faded().AsPart("bottom"),
                StageNotification.Template().At(Align.Center, y: -80).Into(out view.goStageNotification))
            .With(view.audioStageNotificationSfx);
    }

    /// <summary>
    /// The arrows and the minimap share one row. UpdateLobbyMinimap reloads the minimap and passes
    /// the names "PrevLand" and "NextLand" to ShowLandArrow, so a renamed arrow must be renamed
    /// there too.
    /// </summary>
    private static SceneObject Top(LobbyView view) =>
        Box(
            Row(
                    LandArrow("PrevLand", "icons/ui/arrow-left").OnClick<LobbyView>(lobby => lobby.OnClickPrevLand()),
                    LobbyMinimap.Template().Into(out view.lobbyMinimap),
                    LandArrow("NextLand", "icons/ui/arrow-right").OnClick<LobbyView>(lobby => lobby.OnClickNextLand()))
                .Spaced(16).At(Align.Top, y: -126),
            IconButton("icons/ui/menu", size: 52).Named("Menu").At(Align.TopRight, -16, -10).Opens(PopupMenu.Address),
            MenuButton("icons/ui/leaderboard", "Lobby/Leaderboard").Named("Leaderboard").At(Align.Right, -20, 162)
                .With(new KeptClearOfUnitIcons())
                .OnClick<LobbyView>(lobby => lobby.OnClickLeaderBoard()));

    /// <summary>
    /// Takes no view, since nothing built here is kept in a field: each button opens its popup by
    /// address.
    /// </summary>
    private static SceneObject Left() =>
        Column(
            MenuButton("icons/ui/map", "Lobby/Map").Named("Map").Opens(PopupMap.Address),
            MenuButton("icons/ui/store", "Lobby/Store").Named("Store").Opens(PopupStore.Address)
                .With(RedDot.Template(ERedDot.CashShop)),
            MenuButton("icons/ui/mail", "Lobby/Mail").Named("Mail").Opens(PopupMail.Address)
                .With(RedDot.Template(ERedDot.Mail)),
            MenuButton("icons/ui/notice", "Lobby/Notices").Named("Notices").Opens(PopupNotice.Address)
                .With(RedDot.Template(ERedDot.Notice)));

    /// <summary>
    /// Two rows stand at the two lower corners. The left one holds the ways to proficiency and
    /// runes, the right one the ways on: next stage, combat setup and start. The right row is
    /// aligned to the bottom because its buttons differ in height, 80 for combat setup against 100
    /// for the other two.
    /// </summary>
    private static SceneObject Bottom(LobbyView view) =>
        Box(
            Row(
                    WideButton(ButtonKind.Neutral, "icons/ui/proficiency", "Lobby/Proficiency", 216).Named("Proficiency")
                        .Opens(PopupProficiency.Address).With(RedDot.Template(ERedDot.Proficiency))
                        .Into(out view.goProficiencyButton),
                    WideButton(ButtonKind.Neutral, "icons/ui/runes", "Lobby/Runes", 184).Named("Runes")
                        .Opens(PopupRune.Address).With(RedDot.Template(ERedDot.Rune)))
                .Spaced(16).At(Align.BottomLeft, 20, 24),
            Row(
                    NextStageButton(view).Into(out view.goNextStageButton),
                    WideButton(ButtonKind.Confirm, "icons/ui/army", "Lobby/CombatSetup", 272).Named("CombatSetup")
                        .Opens(BattleAddresses.CombatSetup).With(RedDot.Template(ERedDot.CombatPrep), DeployHint()),
                    ButtonOf(ButtonKind.Primary, Icon("icons/ui/battle", 68), ButtonText("Lobby/Start", TextSize.Display))
                        .Size(304, 100).AsPart("startButton").With(new KeptClearOfTooltips())
                        .OnClick<LobbyView>(lobby => lobby.OnClickStart()))
                .Spaced(16).Aligned(Align.Bottom).At(Align.BottomRight, -20, 24));

    /// <summary>
    /// The rays, the glow and the button sit in one box, and Bottom stores that box as
    /// goNextStageButton, so Reload shows or hides them together. The figure inside becomes
    /// goNextStage, where Reload writes land and stage, such as "2-5".
    /// </summary>
    private static SceneObject NextStageButton(LobbyView view) =>
        Box(184, 100,
            Rays(Palette.Highlight, 300),
            Glow(Palette.Highlight, 300).Pulsing(0.2f),
            ButtonOf(ButtonKind.Primary,
                    Column(
                        ButtonText("Result/NextStage", TextSize.Caption),
                        Row(Figure(size: TextSize.Display).Into(out view.goNextStage), Icon("icons/ui/arrow-right", 32)))
                    .Spaced(0))
                .Padded(new Insets(8, 10, 8, 8)).Size(184, 100).Named("NextStage")
                .OnClick<LobbyView>(lobby => lobby.OnClickNextStage()));

    /// <summary>
    /// Starts hidden and lets clicks through, so it does not take them from what lies beneath. It
    /// hangs on the combat setup button, which is 80 high; an offset of 108 from the bottom places
    /// it above the button's upper edge.
    /// </summary>
    private static SceneObject DeployHint() =>
        SpeechBubble(Body("Lobby/DeployFirst").OneLine().Tinted(Palette.Ink)).ClickThrough()
            .At(Align.BottomLeft, 24, 108).Hidden().AsPart("deployHint");

    /// <summary>
    /// The height is fixed at 80 and callers choose the width, which keeps the wide buttons of both
    /// rows level.
    /// </summary>
    private static SceneObject WideButton(ButtonKind kind, string icon, string text, float width) =>
        ButtonOf(kind, Icon(icon, 52), ButtonText(text)).Size(width, 80);

    /// <summary>
    /// The part name is what ShowLandArrow is given later, so it must be unique within the view.
    /// </summary>
    private static SceneObject LandArrow(string part, string icon) =>
        RoundButton(icon, size: 52).Faded().AsPart(part).With(new KeptClearOfUnitIcons());
}
