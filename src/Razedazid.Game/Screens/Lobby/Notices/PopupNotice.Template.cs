/*
 * Builds the node tree of the notices popup: a bar of category tabs above a list on the left and
 * the chosen notice on the right. The helpers assign the popup's fields while the tree is built,
 * and PopupNotice fills the empty list and replaces the placeholder texts later.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupNotice
{
    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupNotice { CloseByOverlayClick = true };
        // The order matters beyond the looks: OnNoticeDataChanged takes the first tab that fits,
        // so with unseen notices in "event" and "update" it opens "event".
        SceneObject[] tabs =
        [
            CategoryTab("event", "Notice/Events", ERedDot.NoticeEvent),
            CategoryTab("notice", "Notice/News", ERedDot.NoticeNotice),
            CategoryTab("update", "Notice/Updates", ERedDot.NoticeUpdate),
        ];
        popup.tabButtons.AddRange(tabs.Select(node => node.Require<Toggle>()));
        return Popup(popup,
            Dialog(width: 1040,
                TitleRibbon("Lobby/Notices"),
                CloseButton(),
                TabBar(tabs).Into(out popup.tabGroup),
                Row(List(popup), Detail(popup)).Spaced(16).Height(400).Wide()));
    }

    /// <summary>
    /// The category becomes the node's name, which CategoryOf reads back and compares with the tab
    /// of a notice. SetUsable requires the CanvasColorGroup.
    /// </summary>
    private static SceneObject CategoryTab(string category, string name, ERedDot dot) =>
        Tab(name).Named(category).With(RedDot.Template(dot)).As<CanvasColorGroup>();

    /// <summary>
    /// NoticeListPanel is the inner column. Reload clears it and Entries requires a NoticeItem on
    /// every child, so nothing else may be placed in it.
    /// </summary>
    private static SceneObject List(PopupNotice popup) =>
        Column(
                Well(ScrollList(Column().Into(out popup.NoticeListPanel))).Padded(4).Tall(),
                NeutralButton("Notice/MarkAllRead").Wide().Named("MarkAllRead").Into(out popup.MarkAllButton)
                    .OnClick<PopupNotice>(inbox => inbox.OnClickMarkAllAsRead()))
            .Width(352).Tall();

    /// <summary>
    /// The "Notice/Empty" texts stay until a notice is shown, because SetText returns early without
    /// one.
    /// </summary>
    private static SceneObject Detail(PopupNotice popup) =>
        Panel(
                Row(
                        Icon("icons/ui/notice", 64),
                        Column(
                                Title("Notice/Empty").Tinted(Palette.Gold).Aligned(Align.Left).AtMost(height: 72)
                                    .Into(out popup.ContentTitle),
                                Caption().Aligned(Align.Left).Into(out popup.ContentDate))
                            .Spaced(2).Wide())
                    .Spaced(16),
                Divider(),
                ScrollList(Column(Paragraph("Notice/EmptyHint").Into(out popup.ContentText))))
            .Width(608).Tall();
}
