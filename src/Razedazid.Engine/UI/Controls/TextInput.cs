/*
 * Connects keyboard, pointer and clipboard to a TextEditor and mirrors its state in a label. The
 * field has focus while it is InputState's TextReceiver, and text, compositions and keys reach it
 * through that interface. Changes of the text run inside Edit, which refreshes the label and
 * raises OnValueChanged. LateTick then places the caret and slides the label, measuring the text
 * with any unfinished composition in it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Engine.UI;

/// <summary>A one-line text field. A click gives it the keyboard; a click elsewhere, Enter or Escape takes it away.</summary>
public class TextInput : Selectable, IDragHandler, ITextReceiver
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.35f;

    private readonly TextEditor _editor = new();
    /// <summary>
    /// Shown at the caret, but no part of Text until Insert commits it.
    /// </summary>
    private string _composition = "";
    private float _caretAge;

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// Selecting everything first makes Insert replace the whole text, with the full limit
    /// available and the caret left at the end. Control characters are dropped, so the text read
    /// back can differ from the one assigned.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => Edit(() =>
        {
            _editor.SelectAll();
            _editor.Insert(value ?? "", CharacterLimit);
        });
    }

    /// <summary>Shows the text. It fills a masked parent and slides sideways to keep the caret in view.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of the label; it widens to mark a selection.</summary>
    public Image? Caret { get; set; }

    public SceneEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised by Enter.</summary>
    public SceneEvent<string> OnSubmit { get; } = new();

    public bool IsFocused => InputState.Current.TextReceiver == this;

    Rect ITextReceiver.ScreenArea => Rect.ScreenBounds;

    public void Focus()
    {
        if (IsInteractable && !IsFocused)
        {
            // The old receiver must let go first: a TextInput's Blur does nothing once another has
            // taken its place, and its composition would stay uncommitted.
            InputState.Current.TextReceiver?.Blur();
            InputState.Current.TextReceiver = this;
        }
    }

    /// <summary>Gives the keyboard back. A syllable still being composed is kept.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            // Focus is released before the commit, so a handler of the change finds the field
            // already unfocused.
            InputState.Current.TextReceiver = null;
            Insert(_composition);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        PlaceCaret(pointer, select: false);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => PlaceCaret(pointer, select: true);

    void ITextReceiver.Insert(string text) => Insert(text);

    void ITextReceiver.Compose(string text) => Edit(() =>
    {
        _composition = text;
        // Inserting nothing deletes the selection, which composed text replaces; an empty
        // composition must leave it alone.
        if (text.Length > 0)
        {
            _editor.Insert("");
        }
    });

    bool ITextReceiver.HandleKey(Key key, bool shift)
    {
        // While a syllable is being composed, the keys belong to the input method.
        if (_composition.Length == 0)
        {
            Edit(() => Apply(key, shift));
        }

        return true;
    }

    protected internal override void OnShown() => ShowText();

    protected internal override void OnHidden()
    {
        base.OnHidden();
        Blur();
    }

    protected internal override void LateTick()
    {
        _caretAge += GameTime.UnscaledDelta;
        // A selection shows steadily. A bare caret shows for the first 0.6 of each second, so an
        // age of 2.7 hides it.
        Caret?.SceneObject.SetActive(IsFocused
            && (_editor.SelectionLength > 0 || _caretAge % BlinkSeconds < BlinkSeconds * 0.6f));
        if (IsFocused && Label is not null && Caret is not null)
        {
            ShowCaret(Label, Caret);
        }
    }

    private void Insert(string text) => Edit(() =>
    {
        _composition = "";
        if (text.Length > 0)
        {
            _editor.Insert(text, CharacterLimit);
        }
    });

    private void Apply(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                _editor.MoveCaret(_editor.Caret + (key == Key.Left ? -1 : 1), shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveCaret(key == Key.Home ? 0 : _editor.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                _editor.Erase(key == Key.Backspace ? -1 : 1);
                break;
            case Key.SelectAll:
                _editor.SelectAll();
                break;
            case Key.Copy when _editor.SelectionLength > 0:
                Clipboard.Text = _editor.Selection;
                break;
            case Key.Cut when _editor.SelectionLength > 0:
                Clipboard.Text = _editor.Selection;
                _editor.Insert("");
                break;
            case Key.Paste:
                _editor.Insert(Clipboard.Text, CharacterLimit);
                break;
            case Key.Enter:
                // Blur comes first, so a handler of OnSubmit can call Focus to take the keyboard
                // back.
                Blur();
                OnSubmit.Invoke(Text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>
    /// Compares the text before and after, so moving the caret or assigning the same text raises
    /// nothing. Resetting the age keeps the caret visible right after a key.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        _caretAge = 0;
        ShowText();
        if (Text != before && IsCreated)
        {
            OnValueChanged.Invoke(Text);
        }
    }

    private void PlaceCaret(PointerEvent pointer, bool select)
    {
        if (IsFocused && Label is { } label && _composition.Length == 0)
        {
            var x = label.Rect.ScreenToLocal(pointer.Position).X;
            // Three characters have four gaps, hence the + 1. With gaps at 0, 10 and 22, an x of
            // 14 picks index 1; a tie goes to the earlier gap.
            var nearest = Enumerable.Range(0, _editor.Length + 1).MinBy(index => Math.Abs(label.GapBefore(index) - x));
            _editor.MoveCaret(nearest, select);
            _caretAge = 0;
        }
    }

    private void ShowText()
    {
        Label?.Text = _editor.WithAtCaret(_composition);
        Placeholder?.SetActive(Text.Length + _composition.Length == 0);
    }

    private void ShowCaret(Label label, Image caret)
    {
        var bounds = label.Rect.LocalBounds;
        var from = label.GapBefore(_editor.SelectionStart + _composition.Length);
        var to = label.GapBefore(_editor.SelectionStart + _editor.SelectionLength + _composition.Length);
        caret.Color = caret.Color.WithAlpha(to > from ? SelectionAlpha : 1);
        caret.Rect.Width = Math.Max(CaretWidth, to - from);
        // Offsetting by the pivot puts the left edge at the first gap: a width of 2 with a pivot
        // of 0.5 moves the position 1 to the right.
        caret.Rect.LocalPosition = new Vector3(from + caret.Rect.Width * caret.Rect.Pivot.X, bounds.Center.Y, 0);

        var caretX = label.GapBefore(_editor.Caret + _composition.Length) - bounds.X;
        // Keeps the present slide unless the text would end short of the right edge or the caret
        // would leave the view. With a width of 100, a text of 150 and the caret at its end, 0
        // becomes -52 and the caret sits at 98. Moving the caret to the start brings the slide
        // back to 0.
        var slide = Math.Max(label.Rect.AnchoredPosition.X, bounds.Width - CaretWidth - label.PreferredWidth);
        slide = Math.Min(0, Math.Min(Math.Max(slide, -caretX), bounds.Width - CaretWidth - caretX));
        label.Rect.AnchoredPosition = label.Rect.AnchoredPosition with { X = slide };
    }
}
