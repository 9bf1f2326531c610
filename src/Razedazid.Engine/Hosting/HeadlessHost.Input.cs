namespace Razedazid.Engine.Hosting;

// Each gesture goes through the queue that the window feeds, and runs the frames it takes. Points are screen pixels.
public partial class HeadlessHost
{
    private const int DragFrames = 8;

    public void MoveTo(Vector2 point)
    {
        InputQueue.MovePointer(point);
        RunFrames();
    }

    public void Press(Vector2 point)
    {
        MoveTo(point);
        InputQueue.PressPointer(point);
        RunFrames();
    }

    public void Release(Vector2 point)
    {
        InputQueue.ReleasePointer(point);
        RunFrames();
    }

    public void Click(Vector2 point) => Hold(point, seconds: 0);

    /// <summary>
    /// Two clicks at one point, the second pressed in the first frame that comes at least <paramref name="gap"/> seconds
    /// after the first release.
    /// </summary>
    public void DoubleClick(Vector2 point, float gap)
    {
        Click(point);
        RunSeconds(gap - _options.FrameSeconds);
        InputQueue.PressPointer(point);
        RunFrames();
        Release(point);
    }

    /// <summary>A move, a press and its release that all come in one frame, as a quick click does when a frame is long.</summary>
    public void Tap(Vector2 point)
    {
        InputQueue.MovePointer(point);
        InputQueue.PressPointer(point);
        InputQueue.ReleasePointer(point);
        RunFrames();
    }

    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        RunSeconds(seconds);
        Release(point);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        Release(to);
    }

    /// <param name="notches">Positive scrolls towards the top of a list.</param>
    public void Scroll(Vector2 point, float notches)
    {
        MoveTo(point);
        InputQueue.Scroll(new Vector2(0, notches));
        RunFrames();
    }

    public void PressKey(Key key, bool shift = false)
    {
        InputQueue.PressKey(key, shift);
        RunFrames();
    }

    public void PressEscape() => PressKey(Key.Escape);

    public void Type(string text)
    {
        InputQueue.TypeText(text);
        RunFrames();
    }
}
