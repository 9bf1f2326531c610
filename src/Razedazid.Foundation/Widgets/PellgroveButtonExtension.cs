/*
 * Turns pointer events and frame ticks into press feedback and into double-click, long-click and
 * repeating long-press events. Init attaches the CanvasColorGroup, records its base colours and
 * hooks the button's click; OnCreated calls it if nobody has. OnPointerDown starts a press, Tick
 * times it while isPointerDown holds, and OnPointerUp, OnHidden or a loss of interactability ends
 * it through ForgetPress. After changing the button's state by other means, call
 * UpdateInteractable to refresh the tint.
 */
namespace Razedazid.Foundation;

/// <summary>Gives the button on this object the game's feel: press sound and shrink, a disabled tint, and long presses.</summary>
public class PellgroveButtonExtension : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float DoubleClickSeconds = 0.5f;
    private const float LongClickSeconds = 0.5f;
    private const float PressShrink = 5;

    public float doubleClickTime;
    public float longClickTime;

    /// <summary>Presses work, and the tint is left alone, even when the button is not interactable.</summary>
    public bool ignoreInteractable;

    public readonly SceneEvent onDoubleClick = new();
    public readonly SceneEvent onLongClick = new();

    /// <summary>Repeats, ever faster, while a long click is held.</summary>
    public readonly SceneEvent onLongPress = new();

    public readonly SceneEvent onLongPressEnd = new();
    public float intervalDecreaseRate = 0.5f;
    public float repeatIntervalMax = 0.5f;
    public float repeatIntervalMin = 0.01f;

    /// <summary>The first click makes the button non-interactable.</summary>
    public bool OnlyOnce;

    /// <summary>The object that is tinted and scaled; this one by default.</summary>
    public SceneObject? canvasColorRoot;

    public Color disabledColor = new(0.75f, 0.75f, 0.75f);
    public bool modifyColors = true;

    private Button? button;
    private bool isPointerDown;
    private double lastClickTime;
    private bool longClickDone;
    private float pointerDownTimer;
    private float repeatInterval = 0.5f;
    private float repeatTimer;
    private bool initialized;
    private int frameCount;

    private bool IsInteractable => Util.IsInteractable(SceneObject);

    private SceneObject ColorRoot => canvasColorRoot ??= SceneObject;

    public static void PlayPressSound() =>
        Singleton<PellgroveAudioSourceDb>.OrNull?.Play("ButtonDown", randomPitch: true, 0.95f, 1, 0.7f, 0);

    /// <summary>Sets the button up. Calling it again puts back the colours recorded before, and stacks nothing.</summary>
    public void Init()
    {
        var colors = ColorRoot.GetOrAdd<CanvasColorGroup>();
        colors.groupColor = Color.White;
        // The rollback has to come before the group's Init, or a tinted button would have its
        // disabled colours recorded as the base.
        colors.Rollback();
        colors.Init();
        Util.ChangePivotAndKeepPosition(Rect, new Vector2(0.5f));

        button = Require<Button>();
        // Removing first keeps a repeated Init from registering the handler twice.
        button.OnClick.Remove(OnClick);
        button.OnClick.Add(OnClick);
        initialized = true;
        UpdateInteractable();
    }

    public void SetInteractable(bool state)
    {
        Require<Button>().Interactable = state;
        UpdateInteractable();
    }

    public void UpdateInteractable()
    {
        if (ignoreInteractable)
        {
            return;
        }

        if (!IsInteractable)
        {
            ForgetPress();
        }

        ApplyColor(!IsInteractable);
    }

    public void ApplyColor(bool disabled)
    {
        // Reads the field and not ColorRoot, so nothing is tinted until Init has filled it or a
        // root was assigned.
        if (!modifyColors || canvasColorRoot?.Get<CanvasColorGroup>() is not { } colors)
        {
            return;
        }

        colors.groupColor = disabled ? disabledColor : Color.White;
        if (disabled)
        {
            colors.ApplyColorToGroup();
        }
        else
        {
            colors.Rollback();
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            PlayPressSound();
        }
        else if (!ignoreInteractable)
        {
            return;
        }

        var width = ColorRoot.Rect.Width;
        // The shrink takes 5 units off the width, whatever the size: 100 gives a scale of 0.95. At
        // 5 or less the scale stays 1, so it cannot reach zero or below.
        SetScale(width > PressShrink ? (width - PressShrink) / width : 1);
        pointerDownTimer = 0;
        isPointerDown = true;
        // lastClickTime stays at the first press of a series, so presses at 10.0, 10.2 and 10.4 s
        // raise two double clicks, and one at 10.6 s starts afresh.
        if (GameTime.Now - lastClickTime < DoubleClickSeconds)
        {
            onDoubleClick.Invoke();
        }
        else
        {
            lastClickTime = GameTime.Now;
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Runs without a check because a press forgotten by UpdateInteractable still has its
        // shrink.
        SetScale(1);
        // longClickDone must be read before ForgetPress clears it.
        if (longClickDone && (IsInteractable || ignoreInteractable))
        {
            onLongPressEnd.Invoke();
        }

        ForgetPress();
    }

    protected override void OnCreated()
    {
        if (!initialized)
        {
            Init();
        }

        UpdateInteractable();
    }

    protected override void OnStarted() => UpdateInteractable();

    protected override void OnHidden()
    {
        if (isPointerDown)
        {
            SetScale(1);
        }

        ForgetPress();
    }

    protected override void Tick()
    {
        frameCount++;
        if (!isPointerDown)
        {
            return;
        }

        pointerDownTimer += GameTime.UnscaledDelta;
        if (pointerDownTimer < LongClickSeconds)
        {
            return;
        }

        if (!longClickDone)
        {
            repeatInterval = repeatIntervalMax;
            longClickDone = true;
            onLongClick.Invoke();
        }

        repeatTimer += GameTime.UnscaledDelta;
        // isPointerDown is tested again because an onLongClick handler may have disabled the
        // button and ended the press.
        if (isPointerDown && repeatTimer >= repeatInterval)
        {
            // Intervals get shorter than a frame; a backlog would make the next press repeat at once.
            repeatTimer %= repeatInterval;
            onLongPress.Invoke();
            // With the defaults the intervals run 0.5, 0.25, 0.125 and so on down to 0.01 s. They
            // must stay above zero, as a float modulo zero is NaN and would stop the repeats.
            repeatInterval = Math.Max(repeatIntervalMin, repeatInterval * intervalDecreaseRate);
        }
    }

    private void OnClick()
    {
        if (OnlyOnce)
        {
            button!.Interactable = false;
        }
    }

    private void ForgetPress() => (isPointerDown, longClickDone) = (false, false);

    private void SetScale(float scale)
    {
        // Tweens are ended first so that none overwrites the new scale.
        ColorRoot.Transform.KillTweens(complete: true);
        ColorRoot.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
