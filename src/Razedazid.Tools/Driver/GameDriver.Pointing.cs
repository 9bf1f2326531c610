namespace Razedazid.Tools;

public partial class GameDriver
{
    // Long enough for a popup to open, or for the input blocker to lift after a server call.
    private const float ReachPatience = 5;

    private static readonly float[] ProbeFractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>
    /// Whether some point of the object can be pressed at this moment: on screen, uncovered, not disabled, and neither in
    /// the moment after a close nor in a held picture, in which presses do nothing.
    /// </summary>
    public bool CanReach(SceneObject target) => PointInReach(target) is not null;

    /// <summary>
    /// Whether the object is on screen, uncovered and not disabled, even if presses are held off for a moment. Choosing
    /// among objects by this keeps the choice the same whenever it is made.
    /// </summary>
    public bool LiesInReach(SceneObject target) => ReachablePoint(target) is not null;

    /// <summary>A point at which a press lands on the object at this moment, without waiting; null if there is none.</summary>
    public Vector2? PointInReach(SceneObject target) => Pointer.TakesPresses ? ReachablePoint(target) : null;

    /// <summary>Screen points all over a text, by the id of the link they are on; null for plain text.</summary>
    public static ILookup<string?, Vector2> PointsByLink(Label text)
    {
        const int Steps = 40;
        var bounds = text.Rect.ScreenBounds;
        return Enumerable.Range(0, Steps * Steps)
            .Select(index => new Vector2((index % Steps) + 0.5f, (index / Steps) + 0.5f) / Steps)
            .Select(share => bounds.Min + ((bounds.Max - bounds.Min) * share))
            .ToLookup(text.LinkAt);
    }

    /// <summary>A screen point at which a press lands on the object, after waiting briefly for there to be one.</summary>
    /// <exception cref="InvalidOperationException">The object stays out of reach; the message says why.</exception>
    public Vector2 PointOf(SceneObject target)
    {
        var deadline = GameTime.UnscaledNow + ReachPatience;
        for (; GameTime.UnscaledNow < deadline; RunFrames())
        {
            // Wait for it to stand still, or the release would miss it.
            if (PointInReach(target) is { } point && StaysReachableAt(target, point))
            {
                return point;
            }
        }

        throw new InvalidOperationException($"{target} cannot be pressed: {WhyOutOfReach(target)}.");
    }

    public void Click(SceneObject target) => Hold(target, seconds: 0);

    public void Click(Component target) => Click(target.SceneObject);

    public void Click(string path) => Click(WaitFor(path, ReachPatience));

    public void ClickTerm(string term) => Click(WaitForTerm(term, ReachPatience));

    public void Hold(SceneObject target, float seconds)
    {
        var point = PressOn(target);
        RunSeconds(seconds);
        Release(point);
    }

    /// <param name="by">In canvas units.</param>
    public void Drag(SceneObject target, Vector2 by)
    {
        var from = PointOf(target);
        Drag(from, from + (by * Screen.CanvasScale));
    }

    public void Scroll(SceneObject target, float notches) => Scroll(PointOf(target), notches);

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public void TypeInto(SceneObject field, string text)
    {
        Click(field);
        PressKey(Key.SelectAll);
        Type(text);
    }

    /// <summary>Clicks where the main camera shows a point of the world, whatever lies over it.</summary>
    public void ClickWorld(Vector3 point)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        Click(camera.WorldToScreen(point).AsVector2());
    }

    /// <summary>A label or an icon stands for the control that it is on.</summary>
    private static SceneObject ControlOf(SceneObject target) =>
        target.GetInChildren<Selectable>() is null && target.GetInParent<Selectable>() is { } control
            ? control.SceneObject
            : target;

    private static bool LandsOn(SceneObject target, Vector2 point) =>
        new Rect(Vector2.Zero, Screen.Size).Contains(point)
        && UiHitTest.TopmostAt(point) is { } hit
        && hit.IsUnder(ControlOf(target))
        && hit.GetInParent<Selectable>() is null or { IsInteractable: true };

    private static Vector2? ReachablePoint(SceneObject target)
    {
        if (!target.HasRect || !target.ActiveInHierarchy)
        {
            return null;
        }

        var bounds = target.Rect.ScreenBounds;
        return ProbeFractions
            .SelectMany(y => ProbeFractions.Select(x => (Vector2?)(bounds.Min + (bounds.Size * new Vector2(x, y)))))
            .FirstOrDefault(point => LandsOn(target, point!.Value));
    }

    private static string WhyOutOfReach(SceneObject target)
    {
        if (!target.HasRect || !target.ActiveInHierarchy)
        {
            return "it is not shown";
        }

        if (ControlOf(target).Get<Selectable>() is { IsInteractable: false })
        {
            return "it is disabled";
        }

        var middle = target.Rect.ScreenBounds.Center;
        return $"a press at {middle} lands on {UiHitTest.TopmostAt(middle)?.ToString() ?? "nothing"}";
    }

    // The pointer comes first, in a frame of its own, and the game may begin to hold its picture in that frame, or in the
    // frame of the press, which then ends without a click. Either way the press is made again once the picture shows.
    private Vector2 PressOn(SceneObject target)
    {
        var deadline = GameTime.UnscaledNow + ReachPatience;
        while (true)
        {
            var point = PointOf(target);
            MoveTo(point);
            var late = GameTime.UnscaledNow > deadline;
            if (StillReachableAt(target, point) || late)
            {
                InputQueue.PressPointer(point);
                RunFrames();
                if (!PictureHold.IsHeld || late)
                {
                    return point;
                }
            }
        }
    }

    private bool StillReachableAt(SceneObject target, Vector2 point) =>
        PointInReach(target) is { } now && Vector2.Distance(now, point) < 1;

    private bool StaysReachableAt(SceneObject target, Vector2 point)
    {
        RunFrames();
        return StillReachableAt(target, point);
    }
}
