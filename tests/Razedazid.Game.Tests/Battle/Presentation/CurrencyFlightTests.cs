/*
 * Tests the icons that fly to a currency counter and raise its amount as they land. The
 * constructor puts up an icon canvas and a currency bar, takes the counter off its normal sync and
 * stops game time, so flights have to run on unscaled time. Tests then start a flight through
 * Spawner and watch the canvas children and the counter frame by frame until the task completes.
 */
namespace Razedazid.Game.Tests.Battle;

public sealed class CurrencyFlightTests : PresentationTest
{
    private const ECurrency Ether = ECurrency.EtherElement;

    /// <summary>
    /// Field initializers run before the base constructor, so this canvas exists before the battle
    /// is staged and cannot use anything from it.
    /// </summary>
    private readonly SceneObject _icons = SceneObject.Ui("Icons").With(new UiCanvas()).Under(null);
    private readonly CurrencyButton _counter;

    public CurrencyFlightTests()
    {
        SceneObject.Ui("Root").With(new MainView { UiVfxRoot = _icons.Transform }).Under(null);
        CurrencyBar.Template().Under(null);
        CurrencyBar.I.PushCurrencySetup(Ether);
        // The frames let the bar build its buttons before one is looked up.
        Game.RunFrames(2);
        _counter = CurrencyBar.I.Buttons.Single(button => button.currencyId == Ether);
        _counter.IgnoreSync = true;
        GameTime.Scale = 0;
    }

    /// <summary>
    /// The icon count is the gain divided by delta, held between 1 and the maximum of 20: 1000 / 10
    /// is cut to 20, 30 / 10 gives 3, and 5 / 10 or a delta of zero gives 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1100, 10, 20)]
    [InlineData(0, 30, 10, 3)]
    [InlineData(0, 5, 10, 1)]
    [InlineData(0, 5, 0, 1)]
    public void The_counter_steps_up_with_the_icons_during_a_pause_and_is_then_released(
        int before, int after, float delta, int icons)
    {
        var flight = Spawner.SpawnCurrencyCollectVfx(Ether, before, after, delta, Vector3.Zero, maxAnimObject: 20);
        var (most, shown) = (0, new SortedSet<int>());
        Game.RunUntil(() =>
        {
            most = Math.Max(most, _icons.Children.Count);
            shown.Add(_counter.Amount);
            return flight.IsCompleted;
        });

        Assert.Equal(icons, most);
        // Each landing adds an equal share, so 0 to 30 with three icons shows 10, 20 and 30. The
        // smallest amount seen is skipped, being the one from before the first landing.
        Assert.Equal(Enumerable.Range(1, icons).Select(i => before + ((after - before) / icons * i)), shown.Skip(1));
        // Once released, the counter syncs again and drops the amount the flight had shown.
        Assert.Equal((false, 0), (_counter.IgnoreSync, _counter.Amount));
        Assert.Empty(_icons.Children);
    }

    [Fact]
    public void Icons_fly_to_where_the_counter_is_when_the_row_is_laid_out_anew_on_the_way()
    {
        var flight = Spawner.SpawnCurrencyCollectVfx(Ether, 0, 3, 1, Vector3.Zero, maxAnimObject: 3);
        Game.RunSeconds(0.5f);
        var moved = _counter.iconT.Position + new Vector3(-300, -120, 0);
        _counter.iconT.Position = moved;
        List<Vector3> reached = [];
        // Positions are gathered on the way, because the icons are gone once the flight completes.
        // One of them must come within 5 units of the new place.
        Game.RunUntil(() =>
        {
            reached.AddRange(_icons.Children.Select(icon => icon.Transform.Position));
            return flight.IsCompleted;
        });

        Assert.Contains(reached, place => Vector3.Distance(place, moved) < 5);
    }

    [Fact]
    public void Icons_in_the_air_when_cancelled_land_no_later()
    {
        using var cancel = new CancellationTokenSource();
        var flight = Spawner.SpawnCurrencyCollectVfx(Ether, 0, 100, 1, Vector3.Zero, 100, cancellationToken: cancel.Token);
        // Waiting for the first landing makes sure that the cancel comes in mid-flight.
        Game.RunUntil(() => _counter.Amount > 0);
        cancel.Cancel();
        // The cancel gets a few frames to take effect before the amount is noted. From then on a
        // single value over 90 frames proves that no straggler changes the counter.
        Game.RunFrames(4);
        var landed = _counter.Amount;

        var shown = new SortedSet<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            Game.RunFrames();
            shown.Add(_counter.Amount);
        }

        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Equal([landed], shown);
    }

    [Fact]
    public void Cancelling_lands_everything_at_once()
    {
        using var cancel = new CancellationTokenSource();
        var flight = Spawner.SpawnCurrencyCollectVfx(Ether, 0, 100, 1, Vector3.Zero, 100, cancellationToken: cancel.Token);
        Game.RunFrames(5);
        cancel.Cancel();
        Game.RunFrames(4);

        // Cancelling ends the flight as a normal completion, so code awaiting it sees no
        // cancellation exception.
        Assert.True(flight.IsCompletedSuccessfully);
        Assert.False(_counter.IgnoreSync);
        Assert.Empty(_icons.Children);

    }
}
