namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// Keeps a banner at the top of the screen clear of the currency counters, which lie over every popup, and of the relic
/// bar's entries. The banner stays over the middle of what it heads: its object, or the one that holds the banner with
/// what it heads, is drawn just small enough about its pivot. How many counters and entries are shown and how wide the
/// screen is decide that anew every frame.
/// </summary>
public sealed class ClearOfTheBars : Component
{
    /// <summary>The banner that must keep clear, when it is not this object itself.</summary>
    public UiRect? banner;

    // The room kept beside a counter or an entry. Above and below, less is enough: the stage result's banner sits 14
    // below the counters.
    private const float Gap = 16;
    private const float HeadRoom = 8;

    // Past this a banner would be unreadable; it cannot come to that on a screen of a supported shape.
    private const float SmallestShrink = 0.3f;

    // The bar's counters are made once for the whole run; only which of them are shown changes.
    private CurrencyButton[] counters = [];
    private float shrunk = 1;

    protected override void OnStarted() => counters = Singleton<CurrencyBar>.OrNull is { } bar ? [.. bar.Buttons] : [];

    // The banner's size is worked out from the template's, so that it never creeps, and where it will rest, so that
    // it comes in at the size it keeps: the bars do not slide in with it.
    protected override void LateTick()
    {
        Transform.LocalScale /= shrunk;
        var way = Resting.WayStillToGo(SceneObject);
        shrunk = Shrink(Moved((banner ?? Rect).WorldBounds, way), Moved(Rect.WorldBounds, way));
        Transform.LocalScale *= shrunk;
    }

    private static Rect Moved(Rect bounds, Vector2 way) => new(bounds.Min + way, bounds.Size);

    private float Shrink(Rect banner, Rect own)
    {
        var pivot = own.Min + (Rect.Pivot * own.Size);
        var shrink = Math.Min(1, RoomToTheEdges(banner, pivot));
        foreach (var counter in counters)
        {
            if (counter.SceneObject.ActiveInHierarchy)
            {
                shrink = Math.Min(shrink, RoomBeside(counter.Rect.WorldBounds, banner, pivot));
            }
        }

        return Math.Max(Math.Min(shrink, RoomBesideRelicEntries(banner, pivot)), SmallestShrink);
    }

    private static float RoomToTheEdges(Rect banner, Vector2 pivot)
    {
        var edge = (Screen.CanvasSize.X / 2) - Gap;
        return Math.Min((edge - pivot.X) / (banner.Max.X - pivot.X), (edge + pivot.X) / (pivot.X - banner.Min.X));
    }

    /// <summary>The largest shrink, about the pivot, at which the banner keeps its distance from the obstacle on some side.</summary>
    private static float RoomBeside(Rect obstacle, Rect banner, Vector2 pivot) => Math.Max(
        Math.Max(
            Fraction(obstacle.Min.X - Gap - pivot.X, banner.Max.X - pivot.X),
            Fraction(pivot.X - Gap - obstacle.Max.X, pivot.X - banner.Min.X)),
        Math.Max(
            Fraction(obstacle.Min.Y - HeadRoom - pivot.Y, banner.Max.Y - pivot.Y),
            Fraction(pivot.Y - HeadRoom - obstacle.Max.Y, pivot.Y - banner.Min.Y)));

    // A banner that lies wholly past the pivot on that side comes no nearer by shrinking.
    private static float Fraction(float room, float reach) =>
        reach > 0 ? room / reach : room >= reach ? float.MaxValue : 0;

    /// <summary>Beside the relic bar's entries as far as its window shows them: the rows that scroll below it are not seen.</summary>
    private static float RoomBesideRelicEntries(Rect banner, Vector2 pivot)
    {
        var room = float.MaxValue;
        if (Singleton<RelicBar>.OrNull is not { } bar || !bar.SceneObject.ActiveInHierarchy
            || bar.SceneObject.Get<CanvasGroup>() is { Alpha: 0 })
        {
            return room;
        }

        var (window, entries) = (bar.window.WorldBounds, bar.panel.Children);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.ActiveInHierarchy && entry.HasRect && entry.Rect.WorldBounds is var bounds
                && bounds.Max.Y > window.Min.Y && bounds.Min.Y < window.Max.Y)
            {
                room = Math.Min(room, RoomBeside(bounds, banner, pivot));
            }
        }

        return room;
    }
}
