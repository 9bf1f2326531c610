namespace Razedazid.Game.Screens.Lobby;

/// <summary>Keeps a tooltip body whole on the screen. With no room below its target, it goes above.</summary>
internal sealed class StayOnScreen : Component
{
    private const float Margin = 8;

    public float BottomWhenAbove { get; init; }

    // A body writes its text when it starts, so its size is known only now.
    protected override void OnStarted()
    {
        Util.RefreshContentFitter(this);
        var edge = (Screen.CanvasSize.Y / 2) - Margin;
        var topWhenAbove = BottomWhenAbove + Rect.Height;
        if (Rect.WorldBounds.Min.Y < -edge && topWhenAbove <= edge)
        {
            Rect.Position = Rect.Position with { Y = topWhenAbove };
        }

        Rect.KeepOnScreen(Margin);
    }

    protected override void LateTick() => Rect.KeepOnScreen(Margin);
}
