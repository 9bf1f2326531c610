/*
 * Builds the node tree of the in-game menu: sound switches and language on the left, actions on
 * the right, and below them the buttons for reset, exit and withdrawal with the user code. Nodes
 * marked with AsPart are looked up by that name in gameObjects, where OfferWhatFits and
 * OnLocalizeEvent hide, disable or relabel them. A part's name must therefore change in both
 * places at once. The state of the game is not considered here; the whole set is built and trimmed
 * in OnStarted.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupMenu
{
    [Address(Address)]
    private static SceneObject Template()
    {
        var menu = new PopupMenu { CloseByOverlayClick = true };
        // Choices takes the menu because it assigns the toggle fields. Actions needs no argument,
        // as its handlers are given the menu when they run.
        return Popup(menu,
            Dialog(width: 800,
                TitleRibbon("Menu/Title"),
                CloseButton(),
                Row(Choices(menu), Actions()).Spaced(16),
                Divider(),
                ButtonRow(
                    IconAndText(ButtonKind.Neutral, "icons/ui/trash", DeletionTerm).AsPart("reset")
                        .OnClick<PopupMenu>(m => m.OnClickReset()),
                    IconAndText(ButtonKind.Danger, "icons/ui/exit", "UI/#종료").AsPart("exit")
                        .OnClick<PopupMenu>(m => m.OnClickExit()),
                    IconAndText(ButtonKind.Danger, "icons/ui/flag", "UI/#배틀포기").AsPart("withdraw")
                        .OnClick<PopupMenu>(m => m.OnClickWithdrawal())).Height(60),
                Caption().AsPart("userInfo")));
    }

    private static SceneObject Choices(PopupMenu menu) =>
        Well(
                SoundSwitch("icons/ui/music", "Settings/Music").Named("MusicSwitch").Into(out menu.bgmToggle),
                SoundSwitch("icons/ui/sound", "Settings/Effects").Named("EffectsSwitch").Into(out menu.sfxToggle),
                SoundSwitch("icons/ui/hand", "Settings/Interface").Named("InterfaceSwitch").Into(out menu.uiToggle),
                IconEntry("icons/ui/language", "Settings/Language", LanguageDropdown.Template(width: 176)))
            .Spaced(12).Width(400).Tall();

    /// <summary>
    /// The new state is dropped because OnAudioToggleChanged reads the three toggles itself, so one
    /// handler serves them all.
    /// </summary>
    private static SceneObject SoundSwitch(string icon, string name) =>
        IconEntry(icon, name, Switch().OnToggle<PopupMenu>((m, _) => m.OnAudioToggleChanged()));

    /// <summary>
    /// Chat and forum sit in a part of their own, "links", so that the row can be hidden when
    /// neither has an address.
    /// </summary>
    private static SceneObject Actions() =>
        Column(
                IconAndText(ButtonKind.Primary, "icons/ui/settings", "Settings/Title").Named("setting")
                    .OnClick<PopupMenu>(m => m.OnClickSetting()),
                IconAndText(ButtonKind.Neutral, "icons/ui/coupon", "K/#쿠폰").AsPart("coupon")
                    .OnClick<PopupMenu>(m => m.OnClickCoupon()),
                IconAndText(ButtonKind.Neutral, "icons/ui/bug", "Report/Title").Named("report")
                    .OnClick<PopupMenu>(m => m.OnClickBugreport()),
                IconAndText(ButtonKind.Confirm, "icons/ui/account", "K/#계정연동").AsPart("guest")
                    .OnClick<PopupMenu>(m => m.OnClickAccountConversion()),
                IconAndText(ButtonKind.Neutral, "icons/ui/arrow-left", "Menu/BackToTitle").AsPart("logout")
                    .OnClick<PopupMenu>(m => m.OnClickLogout()),
                Row(
                        NeutralButton("Menu/Chat").Wide().AsPart("chat").OnClick<PopupMenu>(m => m.OnClickDiscord()),
                        NeutralButton("Menu/Forum").Wide().AsPart("forum").OnClick<PopupMenu>(m => m.OnClickForum()))
                    .AsPart("links"))
            .Width(320).Tall();

    private static SceneObject IconAndText(ButtonKind kind, string icon, string text) =>
        ButtonOf(kind, Icon(icon, 36), ButtonText(text).OneLine()).Wide().Tall().AtLeast(height: 56);
}
