/*
 * Keeps a chosen index into Options and builds the list anew each time it opens. Show puts the
 * items on a screen-covering canvas of their own, and Hide destroys it; _list is non-null exactly
 * while it is open. Picking an item closes the list and assigns Value, and each change of the
 * index goes through Set.
 */
namespace Razedazid.Engine.UI;

/// <summary>Shows the chosen option, and on a click a list of all of them.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private const float ListGap = 4;

    private SceneObject? _list;
    private int _value;

    /// <summary>After changing them, call <see cref="RefreshShownValue"/>.</summary>
    public List<string> Options { get; } = [];

    /// <summary>The index of the chosen option. Setting it raises <see cref="OnValueChanged"/> if that is a change.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public Label? Caption { get; set; }

    /// <summary>The open list: an object with a layout, to which the items are added.</summary>
    public Template? ListTemplate { get; set; }

    /// <summary>One option: a toggle with a label somewhere below it.</summary>
    public Template? ItemTemplate { get; set; }

    public SceneEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => _list is not null;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void RefreshShownValue() => Caption?.Text = Options.ElementAtOrDefault(_value);

    public void Show()
    {
        if (IsExpanded || ListTemplate is null || ItemTemplate is null)
        {
            return;
        }

        var panel = ListTemplate.Build().With(Options.Select((_, index) => BuildItem(ItemTemplate, index)));
        // The clear image gives the button a surface to be hit across the screen, so a click
        // beside the panel closes the list. The panel is added last and lies in front.
        _list = SceneObject.Ui("Dropdown List")
            .With(new UiCanvas { SortingLayer = SortingLayers.Top, SortingOrder = int.MaxValue })
            .With(new Image { Color = Color.Clear })
            .With(new Button())
            .With(panel)
            .Under(null);
        _list.Require<Button>().OnClick.Add(Hide);
        PlaceBelow(panel.Rect);
    }

    public void Hide()
    {
        if (_list is null)
        {
            return;
        }

        PressBlackout.AfterClosing(_list);
        _list.Destroy();
        _list = null;
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Show();
        }
    }

    protected internal override void OnShown() => RefreshShownValue();

    /// <summary>
    /// The list has no parent, so it would stay open if it were not closed here.
    /// </summary>
    protected internal override void OnHidden()
    {
        base.OnHidden();
        Hide();
    }

    private SceneObject BuildItem(Template template, int index)
    {
        var item = template.Build();
        item.GetInChildren<Label>(includeInactive: true)?.Text = Options[index];
        var toggle = item.Require<Toggle>();
        // Set before the handler is added, so marking the current option does not count as picking
        // it.
        toggle.IsOn = index == _value;
        toggle.OnValueChanged.Add(_ =>
        {
            // Closed first, so handlers of OnValueChanged find IsExpanded false. Picking the
            // current option again only closes the list, since Set sees no change.
            Hide();
            Value = index;
        });
        return item;
    }

    private void PlaceBelow(UiRect panel)
    {
        var bounds = Rect.WorldBounds;
        (panel.Pivot, panel.Width) = (Vector2.UnitY, bounds.Width);
        // The height read below depends on this layout, which in turn needs the width set above.
        Layout.RebuildNow(panel.SceneObject);
        // With the canvas bottom at -540, a control bottom at -400 and a panel 200 high, -604 is
        // too low, so the list opens above. The pivot is the top left corner, hence the added
        // height there.
        var fitsBelow = bounds.Y - ListGap - panel.Height >= -Screen.CanvasSize.Y / 2;
        panel.Position = new Vector3(bounds.X, fitsBelow ? bounds.Y - ListGap : bounds.Max.Y + ListGap + panel.Height, 0);
    }

    private void Set(int value, bool notify)
    {
        // With three options 7 becomes 2; with none, any value becomes 0, so fill Options before
        // choosing.
        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        var changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify && IsCreated)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
