/*
 * Shows one notice as a row with a read or unread icon, headline and date, and reports clicks to
 * its owner. PopupNotice creates it from Template, calls Init and subscribes to OnClickItem; it
 * also decides which row is selected and when a notice counts as opened. The row only mirrors
 * that, so Refresh has to be called after the notice's opened flag changes.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One entry in the list of notices.</summary>
public sealed class NoticeItem : PellgroveBehaviour
{
    public SceneObject title = null!;
    public SceneObject iconRead = null!;
    public SceneObject iconNotRead = null!;
    public Notice? data;

    public event Action<NoticeItem>? OnClickItem;

    public static SceneObject Template()
    {
        var item = new NoticeItem();
        return Row(
                Icon("icons/ui/check", 28).Into(out item.iconRead),
                Icon("icons/ui/dot", 28).Into(out item.iconNotRead),
                Paragraph().FontSize(TextSize.Caption).Wide().Into(out item.title),
                CardRim(Palette.Primary).Hidden().AsPart("selected"))
            .Named(nameof(NoticeItem)).Framed(Frames.Raised).Padded(new Insets(12, 12, 12, 16)).Wide().Pressable().As(item);
    }

    public void Init(Notice data)
    {
        this.data = data;
        SetText();
        Refresh();
    }

    public void SetText()
    {
        // A change of language can call this on a row without a notice, which is then left as it
        // is.
        if (data is not null)
        {
            // "Missing" appears when the notice has a headline neither in the current language nor
            // in English.
            Util.SetText(title, data.ShownHeadline is { } headline ? $"{headline}\n{data.ShownDate}" : "Missing");
        }
    }

    public void Refresh()
    {
        // A row without data counts as unread, so exactly one of the two icons is active.
        var isRead = data is { opened: true };
        iconRead.SetActive(isRead);
        iconNotRead.SetActive(!isRead);
    }

    public void SetSelected(bool isSelected) => gameObjects["selected"].SetActive(isSelected);

    public void OnClick() => OnClickItem?.Invoke(this);

    protected override void OnStarted()
    {
        Require<Button>().OnClick.Add(OnClick);
        Localizer.LanguageChanged += SetText;
    }

    protected override void OnDestroyed()
    {
        Localizer.LanguageChanged -= SetText;
        base.OnDestroyed();
    }
}
