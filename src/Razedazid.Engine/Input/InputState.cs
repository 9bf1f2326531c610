namespace Razedazid.Engine.Input;

/// <summary>Drains the input queue once a frame into the polled state and the UI's pointer events.</summary>
internal sealed class InputState
{
    private readonly PointerRouter _router = new();
    private readonly HashSet<long> _unseenFingers = [];
    private bool _pictureHeld;

    public InputState() => App.On(FramePhase.Input, Update);

    public static InputState Current => PerRun<InputState>.Value;

    public Queue<InputEvent> Pending { get; } = new();

    public HashSet<Key> PressedKeys { get; } = [];

    public List<Touch> Fingers { get; } = [];

    public ITextReceiver? TextReceiver { get; set; }

    public Vector2 Position { get; private set; } = new(-1);

    public Vector2 Delta { get; private set; }

    public Vector2 Scroll { get; private set; }

    public bool IsDown { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    public bool WasPressedOnUi { get; private set; }

    /// <summary>What the press that went down or came up in this frame had landed on, if it landed on the UI.</summary>
    public SceneObject? PressHitThisFrame { get; private set; }

    /// <summary>Unscaled time until which a new press is ignored; see <see cref="PressBlackout"/>.</summary>
    public double BlackoutEnd { get; set; } = double.NegativeInfinity;

    /// <summary>Ends the press under way without a click; its release, when it comes, goes nowhere.</summary>
    public void CancelPress()
    {
        if (IsDown)
        {
            IsDown = false;
            _router.Release(Position, mayClick: false);
        }
    }

    private void Update()
    {
        ForgetLastFrame();

        // The screen still shows an older picture, and what lies under the pointer now is not what the player sees.
        _pictureHeld = PictureHold.IsHeld;
        if (_pictureHeld)
        {
            EndWhatIsUnderWay();
        }

        // What a release sets off (a popup, an input block) gets its frame before the next press is looked at.
        while (!WasReleased && Pending.TryDequeue(out var input))
        {
            if (!_pictureHeld || TakesWhileHeld(input))
            {
                Apply(input);
            }
            else if (input.Kind == InputKind.Touch)
            {
                _unseenFingers.Add(input.Id);
            }
        }

        if (!_pictureHeld)
        {
            _router.UpdateHover(Position);
        }
    }

    /// <summary>
    /// What a field with the focus is sent goes on: the player chose that field, not a point on the picture, and a dropped
    /// letter would garble the word. A move keeps the pointer where it is; a release finds no press to end.
    /// </summary>
    private bool TakesWhileHeld(in InputEvent input) => input.Kind switch
    {
        InputKind.Move or InputKind.Release or InputKind.Cancel or InputKind.TouchEnd => true,
        InputKind.Key or InputKind.Text or InputKind.Composition => TextReceiver is not null,
        _ => false,
    };

    // The fingers end their presses as the pointer does, and stay forgotten until they are lifted.
    private void EndWhatIsUnderWay()
    {
        CancelPress();
        foreach (var finger in Fingers)
        {
            _unseenFingers.Add(finger.Id);
        }

        Fingers.Clear();
    }

    private void ForgetLastFrame()
    {
        PressedKeys.Clear();
        WasPressed = WasReleased = WasPressedOnUi = false;
        PressHitThisFrame = null;
        Delta = Scroll = Vector2.Zero;
        for (var i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Delta = Vector2.Zero };
        }
    }

    private void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                MoveTo(input.Vector);
                break;
            // Dropped whole: with no press under way, its drags and its release find nothing to act on.
            case InputKind.Press when !Pointer.TakesPresses:
                break;
            case InputKind.Press when !IsDown:
                Position = input.Vector;
                IsDown = WasPressed = true;
                WasPressedOnUi = _router.Press(Position);
                PressHitThisFrame = _router.PressHit;
                break;
            case InputKind.Release when IsDown:
                MoveTo(input.Vector);
                (IsDown, WasReleased) = (false, true);
                PressHitThisFrame = _router.PressHit;
                _router.Release(Position, mayClick: true);
                break;
            case InputKind.Cancel:
                CancelPress();
                break;
            case InputKind.Scroll:
                Scroll += input.Vector;
                _router.Scroll(Position, input.Vector);
                break;
            // The back key that comes with a click that closed a popup was meant for that popup, not for what lies under it.
            case InputKind.Key when input.Key == Key.Escape && PressBlackout.IsOn && TextReceiver is null:
                break;
            case InputKind.Key when TextReceiver?.HandleKey(input.Key, input.Shift) != true && !input.Repeat && !_pictureHeld:
                PressedKeys.Add(input.Key);
                break;
            case InputKind.Text:
                TextReceiver?.Insert(input.Text);
                break;
            case InputKind.Composition:
                TextReceiver?.Compose(input.Text);
                break;
            case InputKind.Touch when !_unseenFingers.Contains(input.Id):
                MoveFinger(input.Id, input.Vector);
                break;
            case InputKind.TouchEnd when !_unseenFingers.Remove(input.Id) && IndexOfFinger(input.Id) is >= 0 and var index:
                Fingers.RemoveAt(index);
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        Delta += delta;
        if (IsDown && delta != Vector2.Zero)
        {
            _router.Drag(position, delta);
        }
    }

    private void MoveFinger(long id, Vector2 position)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
        {
            Fingers.Add(new Touch(id, position, Vector2.Zero));
            return;
        }

        Fingers[index] = new Touch(id, position, Fingers[index].Delta + position - Fingers[index].Position);
    }

    private int IndexOfFinger(long id) => Fingers.FindIndex(finger => finger.Id == id);
}
