namespace Razedazid.Game.Screens.Lobby;

/// <summary>Keeps a tooltip body whole on the screen. With no room below its target, it goes above.</summary>
internal sealed class StayOnScreen : Component
{
    private const float Margin = 8;

    /// <summary>The control the body belongs to, in world space.</summary>
    public Rect Target { get; init; }

    public float BottomWhenAbove { get; init; }

    /// <summary>Controls that the body neither covers nor slips under.</summary>
    public UiRect[] KeepClearOf { get; init; } = [];

    private static float Edge => (Screen.CanvasSize.Y / 2) - Margin;

    // A body writes its text when it starts, so its size is known only now.
    protected override void OnStarted()
    {
        Util.RefreshContentFitter(this);
        var topWhenAbove = BottomWhenAbove + Rect.Height;
        if (Rect.WorldBounds.Min.Y < -Edge && topWhenAbove <= Edge)
        {
            Rect.Position = Rect.Position with { Y = topWhenAbove };
        }

        Rect.KeepOnScreen(Margin);
        var marked = KeepClearOf.Where(control => control.SceneObject.ActiveInHierarchy)
            .Select(control => control.WorldBounds).ToList();
        if (!SlideAside(marked))
        {
            KeepClear(marked);
        }
    }

    protected override void LateTick() => Rect.KeepOnScreen(Margin);

    // Moved up or down, a body would leave its target to get past a marked control on the target's side, such as one in
    // the middle of the top edge below which it hangs; it slides along past it instead. It still hangs beside its
    // target, over or under it but not on it, and the next marked control along must not be in the way.
    private bool SlideAside(List<Rect> marked)
    {
        var body = Rect.WorldBounds;
        var targetIsAbove = Target.Center.Y > body.Center.Y;
        var met = marked.Where(control => Meets(control, body) && control.Center.Y > body.Center.Y == targetIsAbove).ToList();
        if (met.Count == 0)
        {
            return false;
        }

        var toTheLeft = met.Min(control => control.Min.X) - Margin - body.Max.X;
        var toTheRight = met.Max(control => control.Max.X) + Margin - body.Min.X;
        foreach (var slide in new[] { toTheLeft, toTheRight }.OrderBy(Math.Abs))
        {
            var moved = body with { X = body.X + slide };
            if (IsBeside(moved) && !marked.Any(control => Meets(control, moved)))
            {
                Rect.Position += new Vector3(slide, 0, 0);
                return true;
            }
        }

        return false;
    }

    // Whole on the screen, and over or under its target.
    private bool IsBeside(Rect body)
    {
        var side = (Screen.CanvasSize.X / 2) - Margin;
        return body.Min.X >= -side && body.Max.X <= side && body.Min.X <= Target.Center.X && Target.Center.X <= body.Max.X &&
            !body.Overlaps(Target);
    }

    // Side by side, or nearer than the margin above or below.
    private static bool Meets(Rect control, Rect body) =>
        control.Min.X < body.Max.X && body.Min.X < control.Max.X &&
        control.Min.Y - Margin < body.Max.Y && body.Min.Y < control.Max.Y + Margin;

    // The body keeps beside its target, between the marked controls above and below it. One too tall for that room is
    // made smaller.
    private void KeepClear(List<Rect> marked)
    {
        var body = Rect.WorldBounds;
        var inTheWay = marked.Where(bounds => bounds.Min.X < body.Max.X && body.Min.X < bounds.Max.X).ToList();
        var top = inTheWay.Where(bounds => bounds.Center.Y > body.Center.Y).Select(bounds => bounds.Min.Y - Margin)
            .Append(Edge).Min();
        var bottom = inTheWay.Where(bounds => bounds.Center.Y <= body.Center.Y).Select(bounds => bounds.Max.Y + Margin)
            .Append(-Edge).Max();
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
