namespace Razedazid.Engine.Device;

public static class Screenshot
{
    /// <summary>The screen as it stands now. The caller disposes the picture.</summary>
    public static Picture Take() => Picture.FromImage("screenshot", FrameRenderer.Capture());

    /// <summary>The screen as the player will see it once this frame is finished. The caller disposes the picture.</summary>
    public static async Task<Picture> Capture()
    {
        var state = PerRun<Requests>.Value;
        state.Waiting ??= new TaskCompletionSource();
        await state.Waiting.Task;
        return Take();
    }

    private sealed class Requests
    {
        public Requests() => App.On(FramePhase.EndOfFrame, () =>
        {
            var due = Waiting;
            Waiting = null;
            due?.SetResult();
        });

        public TaskCompletionSource? Waiting { get; set; }
    }
}
