namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// Keeps a banner at the top of the screen clear of the currency counters, which lie over every popup. A banner that
/// would meet them slides left along its row just far enough, and one that would then leave the screen is also drawn
/// smaller. How many counters are shown and how wide the screen is decide that anew every frame.
/// </summary>
public sealed class ClearOfCounters : Component
{
    private const float Gap = 16;

    private Vector2 slid;
    private float shrunk = 1;

    // The banner's place is worked out from where the template put it, so that it never creeps.
    protected override void LateTick()
    {
        Rect.AnchoredPosition -= slid;
        Transform.LocalScale /= shrunk;
        (slid, shrunk) = MakeRoom(Rect.WorldBounds);
        Transform.LocalScale *= shrunk;
        Rect.AnchoredPosition += slid;
    }

    private (Vector2 Slide, float Shrink) MakeRoom(Rect banner)
    {
        var inTheWay = Counters()
            .Where(counter => counter.Max.X > banner.Min.X
                && counter.Min.Y < banner.Max.Y + Gap && counter.Max.Y > banner.Min.Y - Gap).ToList();
        var right = inTheWay.Select(counter => counter.Min.X - Gap).Append(float.MaxValue).Min();
        if (banner.Max.X <= right)
        {
            return (Vector2.Zero, 1);
        }

        var left = Gap - (Screen.CanvasSize.X / 2);
        var shrink = Math.Min(1, (right - left) / banner.Width);
        var slide = right - (banner.Width * shrink / 2) - banner.Center.X;
        var perUnit = Transform.Parent?.WorldScale.X ?? 1;
        return (new Vector2(slide / perUnit, 0), shrink);
    }

    private static IEnumerable<Rect> Counters() =>
        Singleton<CurrencyBar>.OrNull?.Buttons.Where(counter => counter.SceneObject.ActiveInHierarchy)
            .Select(counter => counter.Rect.WorldBounds) ?? [];
}
