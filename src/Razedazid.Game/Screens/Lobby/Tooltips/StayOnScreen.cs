namespace Razedazid.Game.Screens.Lobby;

/// <summary>Keeps a tooltip body whole on the screen. With no room below its target, it goes above.</summary>
internal sealed class StayOnScreen : Component
{
    private const float Margin = 8;

    public float BottomWhenAbove { get; init; }

    /// <summary>Controls that the body neither covers nor slips under.</summary>
    public UiRect[] KeepClearOf { get; init; } = [];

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
        KeepClear();
    }

    protected override void LateTick() => Rect.KeepOnScreen(Margin);

    // The body keeps beside its target, between the marked controls above and below it. One too tall for that room is
    // made smaller; moved sideways, it would only cover the next control along.
    private void KeepClear()
    {
        var (body, edge) = (Rect.WorldBounds, (Screen.CanvasSize.Y / 2) - Margin);
        var inTheWay = KeepClearOf.Where(control => control.SceneObject.ActiveInHierarchy)
            .Select(control => control.WorldBounds)
            .Where(bounds => bounds.Min.X < body.Max.X && body.Min.X < bounds.Max.X).ToList();
        var top = inTheWay.Where(bounds => bounds.Center.Y > body.Center.Y).Select(bounds => bounds.Min.Y - Margin)
            .Append(edge).Min();
        var bottom = inTheWay.Where(bounds => bounds.Center.Y <= body.Center.Y).Select(bounds => bounds.Max.Y + Margin)
            .Append(-edge).Max();
        if (body.Max.Y <= top && body.Min.Y >= bottom)
        {
            return;
        }

        var shrink = Math.Min(1, (top - bottom) / body.Height);
        Transform.LocalScale *= new Vector3(shrink, shrink, 1);
        var height = body.Height * shrink;
        Rect.Position += new Vector3(0, Math.Clamp(body.Max.Y, bottom + height, top) - body.Max.Y, 0);
    }
}
