/*
 * Turns clicks and drags along a track into a value between two limits, shown as a fill and a
 * handle position. Pointer and code both end in Set, which rounds, clamps, stores, redraws and
 * only then raises the event.
 */
namespace Razedazid.Engine.UI;

/// <summary>A horizontal slider. The handle travels across its parent's rectangle.</summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it raises <see cref="OnValueChanged"/> if that is a change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value);
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    public Image? Fill { get; set; }

    public UiRect? Handle { get; set; }

    public SceneEvent<float> OnValueChanged { get; } = new();

    public override void OnPointerDown(PointerEvent pointer) => MoveTo(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(pointer);

    protected internal override void OnShown() => ShowValue();

    private void MoveTo(PointerEvent pointer)
    {
        var track = Handle?.Parent as UiRect ?? Rect;
        if (IsInteractable && track.Width > 0)
        {
            // A pointer 50 along a track 200 wide gives 0.25, or 2.5 in a range of 0 to 10. A drag
            // past either end leaves 0 to 1, and Set clamps the result.
            Value = float.Lerp(MinValue, MaxValue, (track.ScreenToLocal(pointer.Position).X - track.LocalBounds.X) / track.Width);
        }
    }

    private void Set(float value)
    {
        // Rounding comes before clamping, so a limit that is not whole can still be the result. A
        // half goes to the even neighbour: 2.5 becomes 2.
        value = Math.Max(MinValue, Math.Min(WholeNumbers ? MathF.Round(value) : value, MaxValue));
        if (value == _value || float.IsNaN(value))
        {
            return;
        }

        _value = value;
        ShowValue();
        if (IsCreated)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        Fill?.FillAmount = NormalizedValue;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
    }
}
