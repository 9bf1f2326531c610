namespace Razedazid.Engine.UI;

/// <summary>A control that the player can operate, and that lights up under the pointer while they can.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float HoverHighlight = 0.125f;

    private bool _hovered;

    /// <summary>The control's own flag; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateHighlight();
        }
    } = true;

    /// <summary>The graphic that lights up under the pointer.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The control is shown, and neither its flag nor a canvas group above it disables it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var owner = SceneObject; owner is not null; owner = owner.Parent)
            {
                if (owner.Get<CanvasGroup>() is { Enabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        break;
                    }
                }
            }

            return Interactable && IsShown;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => SetHovered(true);

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => SetHovered(false);

    protected internal override void OnHidden() => SetHovered(false);

    private void SetHovered(bool hovered)
    {
        _hovered = hovered;
        UpdateHighlight();
    }

    private void UpdateHighlight() => TargetGraphic?.Highlight = _hovered && IsInteractable ? HoverHighlight : 0;
}
