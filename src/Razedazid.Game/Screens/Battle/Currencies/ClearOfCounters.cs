namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// Keeps a banner at the top of the screen clear of the currency counters, which lie over every popup. A banner that
/// would meet them slides left along its row just far enough, and one that would then leave the screen is also drawn
/// smaller. How many counters are shown and how wide the screen is decide that anew every frame.
/// </summary>
public sealed class ClearOfCounters : Component
{
    // The room kept beside a counter when the banner slides. Above and below, less is enough: the stage result's
    // banner sits 14 below the counters, and sliding it away from the centred page under it would look amiss.
    private const float Gap = 16;
    private const float HeadRoom = 8;

    // The bar's counters are made once for the whole run; only which of them are shown changes.
    private CurrencyButton[] counters = [];
    private Vector2 slid;
    private float shrunk = 1;

    protected override void OnStarted() => counters = Singleton<CurrencyBar>.OrNull is { } bar ? [.. bar.Buttons] : [];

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
        var right = RoomToTheRight(banner);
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

    /// <summary>Where the banner must end: short of the nearest shown counter at its height that reaches past its left.</summary>
    private float RoomToTheRight(Rect banner)
    {
        var right = float.MaxValue;
        foreach (var counter in counters)
        {
            if (!counter.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var bounds = counter.Rect.WorldBounds;
            if (bounds.Max.X > banner.Min.X && bounds.Min.Y < banner.Max.Y + HeadRoom && bounds.Max.Y > banner.Min.Y - HeadRoom)
            {
                right = Math.Min(right, bounds.Min.X - Gap);
            }
        }

        return right;
    }
}
