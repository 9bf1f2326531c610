namespace Razedazid.Game.Screens.Lobby;

/// <summary>The notices: a tab for each category, its list, and the chosen one in full. Showing one marks it read.</summary>
public sealed partial class PopupNotice : PellgrovePopup
{
    public const string Address = "SmallPopup-Notice";

    private const string NoTab = "none";

    public Template NoticePrefab = new(NoticeItem.Template);
    public SceneObject NoticeListPanel = null!;
    public SceneObject ContentTitle = null!;
    public SceneObject ContentDate = null!;
    public SceneObject ContentText = null!;
    public SceneObject MarkAllButton = null!;

    /// <summary>Each is named after its category.</summary>
    public List<Toggle> tabButtons = [];

    public ToggleGroup tabGroup = null!;
    public string tab = NoTab;
    public NoticeItem? current;

    private static NoticeDataManager Notices => NoticeDataManager.I;

    private IEnumerable<NoticeItem> Entries => NoticeListPanel.Children.Select(entry => entry.Require<NoticeItem>());

    /// <summary>Lists the notices of the chosen tab and shows the newest.</summary>
    public void Reload()
    {
        Util.ClearChildren(NoticeListPanel);
        foreach (var notice in Notices.NoticeCollection.Where(notice => notice.tab == tab))
        {
            var item = NoticePrefab.Instantiate<NoticeItem>(NoticeListPanel);
            item.Init(notice);
            item.OnClickItem += OnClickItem;
        }

        NoticeListPanel.GetInParent<ScrollView>()?.ScrollToStart();
        OnClickItem(Entries.FirstOrDefault());
    }

    /// <summary>Opens the first category with something unseen, or else the first that has a notice.</summary>
    public void OnNoticeDataChanged()
    {
        tab = NoTab;
        tabGroup.SetAllTogglesOff(notify: false);
        foreach (var toggle in tabButtons)
        {
            SetUsable(toggle, Notices.NoticeCollection.Exists(notice => notice.tab == CategoryOf(toggle)));
        }

        var chosen = tabButtons.Find(toggle => Notices.HasUnseenNoticeOfCategory(CategoryOf(toggle)))
            ?? tabButtons.Find(toggle => toggle.Interactable);
        if (chosen is null)
        {
            Reload();
            return;
        }

        chosen.SetIsOnWithoutNotify(true);
        OnToggleValueChanged(true, CategoryOf(chosen));
    }

    public void OnToggleValueChanged(bool isOn, string key)
    {
        if (isOn && key != tab)
        {
            tab = key;
            Log.Info("Selected Tab: " + key);
            Reload();
        }
    }

    public void OnClickItem(NoticeItem? item)
    {
        if (item?.data is { } notice)
        {
            Notices.SetOpened(notice);
        }

        current.OrNull()?.SetSelected(false);
        current = item;
        current?.SetSelected(true);
        Util.SetInteractable(MarkAllButton, Entries.Any(entry => entry.data is { opened: false }));
        SetText();
        ContentText.GetInParent<ScrollView>()?.ScrollToStart();
    }

    /// <summary>Only the notices of the chosen tab.</summary>
    public void OnClickMarkAllAsRead()
    {
        foreach (var notice in Entries.Select(entry => entry.data).OfType<Notice>())
        {
            Notices.SetOpened(notice);
        }

        Reload();
    }

    public void SetText()
    {
        if (current?.data is not { } notice)
        {
            return;
        }

        Replace(ContentTitle, notice.ShownHeadline);
        Replace(ContentDate, notice.ShownDate);
        Replace(ContentText, notice.ShownBody);
        current.Refresh();
        Util.RefreshContentFitter(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Notices.OnNoticeChanged += OnNoticeDataChanged;
        Localizer.LanguageChanged += SetText;

        // The tabs are created after their popup, but may be dimmed at once: their colours are recorded first.
        tabButtons.ForEach(toggle => toggle.Require<CanvasColorGroup>().Init());
        OnNoticeDataChanged();
        foreach (var toggle in tabButtons)
        {
            toggle.OnValueChanged.Add(isOn => OnToggleValueChanged(isOn, CategoryOf(toggle)));
        }
    }

    protected override void OnDestroyed()
    {
        Singleton<NoticeDataManager>.OrNull?.OnNoticeChanged -= OnNoticeDataChanged;
        Localizer.LanguageChanged -= SetText;
        base.OnDestroyed();
    }

    private static string CategoryOf(Toggle toggle) => toggle.SceneObject.Name;

    /// <summary>A tab without notices is dimmed as a disabled button is.</summary>
    private static void SetUsable(Toggle tab, bool usable)
    {
        Util.SetInteractable(tab, usable);
        var colors = tab.Require<CanvasColorGroup>();
        colors.groupColor = usable ? Color.White : Palette.DisabledTint;
        if (usable)
        {
            colors.Rollback();
        }
        else
        {
            colors.ApplyColorToGroup();
        }
    }

    /// <summary>Null leaves the label as it is.</summary>
    private static void Replace(SceneObject label, string? text)
    {
        if (text is not null)
        {
            label.Require<BoundText>().Clear();
            Util.SetText(label, text);
        }
    }
}
