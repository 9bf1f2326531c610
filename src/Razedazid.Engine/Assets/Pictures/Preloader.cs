namespace Razedazid.Engine.Assets;

/// <summary>Prepares art on one other thread, job after job, so that it never takes more than a core from the game.</summary>
public static class Preloader
{
    private static readonly Lock Gate = new();
    private static Task _last = Task.CompletedTask;

    /// <summary>For a picture that something is waiting to show: it does not queue behind the other jobs.</summary>
    public static Task Load(Picture picture, float scale) => Background.Run(() => picture.GetImage(scale));

    /// <param name="job">Touches no game state. If it fails, so does the frame that needs the art, which reports it.</param>
    public static void Queue(Action job)
    {
        lock (Gate)
        {
            _last = _last.ContinueWith(_ => job(), TaskScheduler.Default);
        }
    }

    /// <param name="scale">Screen pixels per unit of the picture's size.</param>
    public static void Queue(Func<Picture> picture, float scale) => Queue(() => picture().GetImage(scale));

    /// <summary>For a <see cref="Sprite.Stamped"/> sprite that will cover this many pixels.</summary>
    public static void QueueStamp(Picture picture, Vector2 pixels) => Queue(() => picture.GetStamp(new StampShape(pixels)));
}
