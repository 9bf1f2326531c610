namespace Razedazid.Engine.UI;

/// <summary>An object as a layout sees it. Its sizes are the room it covers, resting scale included.</summary>
internal readonly struct LayoutNode(SceneObject owner)
{
    private readonly LayoutItem? _item = owner.Get<LayoutItem>() is { Enabled: true } enabled ? enabled : null;
    private readonly IContentSize? _content =
        owner.Get<IContentSize>() is Component { Enabled: true } and IContentSize c ? c : null;

    public SceneObject Owner => owner;

    public bool IsIgnored => _item is { IgnoreLayout: true };

    public float Scale => _item?.Scale ?? 1;

    public float FlexWidth => _item?.FlexWidth ?? 0;

    public float FlexHeight => _item?.FlexHeight ?? 0;

    /// <summary>The width follows the content, so a layout may also squeeze or stretch it.</summary>
    public bool HasElasticWidth => _content is not null && _item is not { FixedWidth: true };

    public bool HasElasticHeight => _content is not null && _item is not { FixedHeight: true };

    public float PreferredWidth =>
        ClampWidth(Scale * (HasElasticWidth ? _content!.PreferredWidth : FlexWidth > 0 ? 0 : owner.Rect.Size.X));

    public float PreferredHeightAt(float width) =>
        ClampHeight(
            Scale * (HasElasticHeight ? _content!.PreferredHeightAt(width / Scale) : FlexHeight > 0 ? 0 : owner.Rect.Size.Y));

    public float ClampWidth(float width) => _item is null ? width : Math.Max(_item.MinSize.X, Math.Min(width, _item.MaxSize.X));

    public float ClampHeight(float height) =>
        _item is null ? height : Math.Max(_item.MinSize.Y, Math.Min(height, _item.MaxSize.Y));
}
