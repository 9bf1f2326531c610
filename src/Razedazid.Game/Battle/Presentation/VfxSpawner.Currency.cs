namespace Razedazid.Game.Battle;

public sealed partial class VfxSpawner
{
    private const float ScatterRadius = 50;
    private const float LaunchSeconds = 0.05f;
    private const float FlightSeconds = 1;
    private const float PunchSeconds = 0.1f;
    private const float PunchSize = 0.05f;

    /// <summary>
    /// Flies icons to a currency's counter, which counts up as they land, and completes when the last has gone.
    /// </summary>
    /// <param name="delta">The amount that earns one icon.</param>
    /// <param name="fromWorldPos">The world position of a UI object.</param>
    /// <param name="customTo">Where to fly instead; no counter is touched then.</param>
    /// <param name="cancellationToken">Lands every icon at once.</param>
    public async Task SpawnCurrencyCollectVfx(
        ECurrency currency,
        int before,
        int after,
        float delta,
        Vector3 fromWorldPos,
        int maxAnimObject,
        Template? overridePrefab = null,
        Transform? customTo = null,
        CancellationToken cancellationToken = default)
    {
        if (before >= after)
        {
            return;
        }

        var button = customTo.IsAlive() ? null : CurrencyBar.I.CounterOf(currency);
        if ((customTo.OrNull() ?? button?.iconT.OrNull()) is not { } target)
        {
            return;
        }

        var gain = (float)after - before;
        var count = float.IsFinite(gain / delta) ? Math.Max(1, Math.Min(maxAnimObject, (int)(gain / delta))) : 1;
        var flight = new CurrencyFlight(before, gain / count, count, button, cancellationToken);
        await flight.Scatter(overridePrefab ?? GameConfig.I.VfxCurrencyPrefabs[currency], fromWorldPos);
        await flight.FlyTo(target);
        if (button.IsAlive())
        {
            button.IgnoreSync = false;
            button.Sync();
        }
    }

    /// <param name="share">The amount each icon carries.</param>
    private sealed class CurrencyFlight(int before, float share, int count, CurrencyButton? button, CancellationToken token)
    {
        private readonly List<SceneObject> _icons = [];

        public async Task Scatter(Template template, Vector3 origin)
        {
            var spread = ScatterRadius * MathF.Log10(share);
            var radius = spread >= 1 ? spread : ScatterRadius;
            var root = MainView.I.UiVfxRoot;
            while (_icons.Count < count)
            {
                var icon = template.Instantiate(root.SceneObject);
                icon.Transform.LocalScale = Vector3.One;
                icon.Transform.LocalPosition =
                    new Vector3(root.ToLocal(origin).AsVector2() + (radius * SharedRandom.InsideUnitCircle()), 0);
                _icons.Add(icon);
                if (token.IsCancellationRequested)
                {
                    return;
                }

                await Wait.UnscaledSeconds(LaunchSeconds / count);
            }
        }

        public async Task FlyTo(Transform target)
        {
            foreach (var (index, icon) in _icons.Index())
            {
                if (token.IsCancellationRequested)
                {
                    LandAll(target);
                    break;
                }

                var value = before + (int)(share * (index + 1));
                _ = FlyOne(icon.Transform, target).OnComplete(() => Land(icon, value));
                await Wait.UnscaledSeconds(LaunchSeconds / count);
            }

            await Wait.While(() => _icons.Exists(icon => icon.IsAlive()));
        }

        // Towards where the counter is now: the row of counters may be laid out anew while the icons fly, as a screen
        // gives way to the next.
        private static Tween FlyOne(Transform icon, Transform target)
        {
            // The icon's own, so that it ends with the icon when a cancel lands them all at once.
            var (from, to) = (icon.Position, target.Position);
            return Tween.To(icon, () => 0f, progress =>
                {
                    to = target.IsAlive() ? target.Position : to;
                    icon.Position = from + ((to - from) * progress);
                }, 1, FlightSeconds)
                .Eased(Ease.InBack).Unscaled();
        }

        private void LandAll(Transform target)
        {
            foreach (var icon in _icons.Where(icon => icon.IsAlive()))
            {
                icon.Transform.Position = target.Position;
                icon.Destroy();
            }
        }

        private void Land(SceneObject icon, int value)
        {
            if (button.IsAlive())
            {
                var counter = button.Transform;
                button.SetValue(value, false).Forget();
                counter.LocalScale = Vector3.One;
                counter.TweenPunchScale(new Vector3(PunchSize), PunchSeconds / count, vibrato: 1, elasticity: 0)
                    .Unscaled()
                    .OnComplete(() => counter.LocalScale = Vector3.One);
            }

            icon.Destroy();
        }
    }
}
