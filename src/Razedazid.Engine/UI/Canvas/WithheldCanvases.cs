namespace Razedazid.Engine.UI;

/// <summary>The canvases that <see cref="UiCanvas.ShowOncePainted"/> keeps from view while their first pixels are painted.</summary>
internal sealed class WithheldCanvases
{
    private readonly List<Withheld> _waiting = [];
    private readonly DisplayList _display = new();

    public bool Any => _waiting.Count > 0;

    public Task Add(UiCanvas canvas)
    {
        if (App.Options is { Deterministic: true, FramesCanvasWithheld: <= 0 })
        {
            return Task.CompletedTask;
        }

        if (_waiting.Find(waiting => waiting.Canvas == canvas) is { } already)
        {
            return already.Shown.Task;
        }

        canvas.IsWithheld = true;
        var withheld = new Withheld(canvas);
        _waiting.Add(withheld);
        return withheld.Shown.Task;
    }

    /// <summary>Whether the object of a tween's target waits under a withheld canvas.</summary>
    public bool Hides(object? target)
    {
        if (target is not ISceneItem item)
        {
            return false;
        }

        foreach (var waiting in _waiting)
        {
            if (waiting.Canvas.IsWithheld && item.SceneObject.IsUnder(waiting.Canvas.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>After layout: begins the painting of canvases given in an earlier frame, and shows those it has done.</summary>
    public void Advance(List<UiCanvas> canvases)
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var waiting = _waiting[i];
            // A canvas hidden meanwhile keeps nobody waiting; pixels still being painted for it are taken once they are done.
            if (!waiting.Canvas.IsShown)
            {
                waiting.Show();
            }

            // Not in the frame that built it, which has enough to do.
            if (waiting.Painting is null && waiting.Canvas.IsWithheld && ++waiting.FramesLaidOut > 1)
            {
                waiting.Painting = App.Options.Deterministic ? CountedOut(waiting) : Begin(canvases, waiting);
            }

            if (waiting.Painting?.IsCompleted ?? !waiting.Canvas.IsWithheld)
            {
                waiting.Adopt();
                waiting.Show();
                _waiting.RemoveAt(i);
            }
        }
    }

    // A deterministic run paints nothing apart; it only keeps the canvas back for the frames it was asked to.
    private static Task? CountedOut(Withheld waiting) =>
        waiting.FramesLaidOut > App.Options.FramesCanvasWithheld ? Task.CompletedTask : null;

    private Task Begin(List<UiCanvas> canvases, Withheld waiting)
    {
        _display.RebuildWithheld(canvases, waiting.Canvas);
        foreach (var item in _display.Items)
        {
            if (UiRenderer.MayShowSoon(_display, item) && PaintApart(item) is { } job)
            {
                waiting.Jobs.Add(job);
            }
        }

        var jobs = waiting.Jobs;
        return jobs.Count == 0 ? Task.CompletedTask : Task.Run(() => Parallel.ForEach(jobs, UiRenderer.Helpers, job => Quietly(job.Paint)));
    }

    // A graphic that cannot say what it would paint is left to drawing, which reports the failure; the canvas is still shown.
    private static PaintApart? PaintApart(in DisplayList.Item item)
    {
        try
        {
            var scale = UiRenderer.ScaleOf(item.ToScreen);
            return item.Graphic.IsDue(scale) ? item.Graphic.PaintApart(scale) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static void Quietly(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // Drawing paints it again, and reports what fails.
        }
    }

    private sealed class Withheld(UiCanvas canvas)
    {
        public UiCanvas Canvas => canvas;

        public TaskCompletionSource Shown { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<PaintApart> Jobs { get; } = [];

        public int FramesLaidOut { get; set; }

        public Task? Painting { get; set; }

        public void Adopt() => Jobs.ForEach(job => Quietly(job.Adopt));

        public void Show()
        {
            canvas.IsWithheld = false;
            Shown.TrySetResult();
        }
    }
}
