/*
 * Checks how relics, runes, productions and proficiency gains are shown as cards, in the relic bar
 * and in the proficiency overview. Tests of the bar start from a save and read the children of its
 * panel, either as short names through Entries or as world bounds. Tests of the overview go
 * through OpenOverview, which enters the lobby, opens the popup and picks a tab.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class ItemCardTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRelicBarFollowsRelicsRunesAndFreeSlots()
    {
        // Eight runes are owned, but the bar lists only the two equipped ones and the one slot
        // still free.
        game.StartInLobby(PreparedSave.Early with { Relics = 0, Runes = 8 });
        Assert.Equal(["RelicMarker", "RuneMarker", "rune", "rune", "RuneSlot"], Entries());

        Player.AddRelic(ERelicId.Potato, 2);
        // Taking a rune off turns its entry into a free slot, so runes and free slots together
        // stay at three.
        Player.UnequipRune(Player.EquippedRunes[0]);
        game.RunFrames(2);

        Assert.Equal(["RelicMarker", "Potato 2", "RuneMarker", "rune", "RuneSlot", "RuneSlot"], Entries());
    }

    [Fact]
    public void TheRelicBarHasNoRunesInTheFirstBattle()
    {
        game.StartInFirstBattle();

        Assert.Equal(["RelicMarker"], Entries());
    }

    [Fact]
    public void ALongRelicBarShowsWholeRowsAndScrollsTheRest()
    {
        game.StartInLobby(PreparedSave.Late);
        game.RunFrames(2);

        var window = RelicBar.I.window.WorldBounds;
        var entries = RelicBar.I.panel.Children.Select(entry => entry.Rect.WorldBounds).ToList();
        // Without an entry past the window's edge there would be nothing to scroll, and the next
        // check would prove little.
        Assert.Contains(entries, entry => entry.Max.Y <= window.Y);
        // Each entry must lie wholly past the edge or wholly inside. With a window from 100 to
        // 200, entries at 60 to 100 and 120 to 160 pass, while one at 90 to 130 is cut and fails.
        Assert.All(entries, entry => Assert.True(
            entry.Max.Y <= window.Y || (entry.Y >= window.Y && entry.Max.Y <= window.Max.Y),
            $"An entry from {entry.Y} to {entry.Max.Y} is cut by the bar's edge at {window.Y}."));
    }

    [Fact]
    public void ARelicBarOfTwoRowsShowsThemWholeWithoutScrolling()
    {
        game.StartInLobby(PreparedSave.Midway);
        game.RunFrames(2);

        // Entries in one row share the same Y, so the number of distinct values is the number of
        // rows.
        var rows = RelicBar.I.panel.Children.Select(entry => entry.Rect.WorldBounds.Y).Distinct().Count();
        Assert.Equal(2, rows);
        // A window as high as its whole content has nothing left to scroll.
        Assert.Equal(RelicBar.I.panel.Rect.Height, RelicBar.I.window.WorldBounds.Height, 0.01f);
    }

    [Fact]
    public void TheOverviewGivesEachProductionCardItsOwnElement()
    {
        OpenOverview("ProductionTab");

        var cards = game.FindAll<ProductionButton>();
        Assert.Equal([EElement.R, EElement.B, EElement.Y, EElement.P], cards.Select(card => card.element));
        Assert.Equal([false, true, true, true], cards.Select(card => card.Locked));
        Assert.Equal("0.000", Util.GetText(cards[1].goSpeed));
        Assert.Equal(
            [Palette.Highlight, CardLook.LockedFigure, CardLook.LockedFigure, CardLook.LockedFigure],
            cards.Select(card => Util.GetTextColor(card.goSpeed)));

        // The second card is locked, yet it still opens the details of its own element.
        game.Click(cards[1]);
        Assert.Equal(new GameItemId(EElement.B), game.WaitFor<PopupItemInfo>().itemId);
    }

    [Fact]
    public void AProductionCardRefillsItsGaugeAfterAPurchase()
    {
        OpenOverview("ProductionTab");
        var card = game.Find<ProductionButton>(production => production.element == EElement.R);
        var gauge = card.SceneObject.GetInChildren<PellgroveGauge>()!;
        Assert.Equal(1, gauge.gaugeFill);

        // Setting the time of the last click starts the refill without paying for a purchase.
        card.lastClickedTime = (float)GameTime.UnscaledNow;
        game.RunSeconds(0.5f);
        // If it fills evenly, 0.2 to 0.4 after half a second means a full refill in 1.25 to 2.5
        // seconds, which the three seconds below outlast.
        Assert.InRange(gauge.gaugeFill, 0.2f, 0.4f);

        game.RunSeconds(3);
        Assert.Equal(1, gauge.gaugeFill);
    }

    [Fact]
    public void RelicsAreListedAsTheyUnlockAndOnlyAnOwnedOneOpensAsThePlayersOwn()
    {
        OpenOverview("RelicTab");
        var cards = game.FindAll<RelicButton>(game.Find<PopupProficiency>().SceneObject);
        var stages = cards.Select(card => GameConfig.I.RelicSpecs[card.relicId].UnlockCondition.BeginStage).ToList();
        // Compared with its own sorted copy, so several relics may share a stage.
        Assert.Equal(stages.Order(), stages);
        Assert.True(cards[^1].Locked);

        foreach (var card in new[] { cards.First(c => c.relicLevel == 3), cards.First(c => c.relicLevel == 0) })
        {
            game.Click(card);
            game.RunSeconds(0.3f);
            var popup = game.Find<PopupItemInfo>();
            // An owned relic opens at its level and tied to the inventory; one not owned has level
            // 0 but opens as level 1 and untied.
            Assert.Equal(card.relicLevel == 3 ? (3, true) : (1, false), (popup.level, popup.SyncInventory));
            game.PressEscape();
        }
    }

    /// <summary>
    /// The nine points in the save already include the gain, so the figure starts at 9 - 5 = 4 for
    /// the unit and 9 - 3 = 6 for the relic. The relic's item is given a proficiency of 0, so the
    /// card must find its gain of 3 elsewhere.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "Share 16%")]
    [InlineData(false, 3, null)]
    public void GainedPointsFlyIntoTheGauge(bool isUnit, int gained, string? share)
    {
        var id = isUnit ? new GameItemId(EUnitId.Fire_1) : new GameItemId(ERelicId.Potato);
        game.StartInLobby(PreparedSave.Midway with { Relics = 0, ProficiencyPoints = 0 }, player =>
        {
            player.AddRelic(ERelicId.Potato, 3);
            player.AddProfPoints(id, 9);
        }).Language = "en";
        var item = new Template(ProficiencyItem.ResultTemplate).Instantiate<ProficiencyItem>(RelicBar.I.SceneObject);
        (item.itemId, item.proficiency, item.bPlayAcquiredAnim) = (id, isUnit ? gained : 0, true);
        var figure = item.SceneObject.GetInChildren<PellgroveGauge>()!.valueText;

        // After 1.5 seconds the old figure must still stand and the label for the gain be hidden;
        // half a second later both have changed.
        game.RunSeconds(1.5f);
        Assert.Contains($">{9 - gained} <", figure.Text);
        Assert.False(item.goAcquiredPoints.ActiveSelf);

        game.RunSeconds(0.5f);
        Assert.Contains(">9 <", figure.Text);
        Assert.Contains($"Exp +{gained}", game.Texts);
        // SingleOrDefault gives null when there is no share line, which is what the relic row
        // expects, and throws if there are two.
        Assert.Equal(share, game.Texts.SingleOrDefault(text => text.StartsWith("Share", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Relics and runes are told by their component; markers and free slots have neither and fall
    /// through to their object's name.
    /// </summary>
    private static IEnumerable<string> Entries() => RelicBar.I.panel.Children.Select(entry =>
        entry.Get<RelicButton>() is { } relic ? $"{relic.relicId} {relic.relicLevel}"
        : entry.Get<RuneButton>() is not null ? "rune"
        : entry.Name);

    private void OpenOverview(string tab)
    {
        game.StartInLobby(PreparedSave.Midway).Open<PopupProficiency>(PopupProficiency.Address);
        game.Click(tab);
        game.RunSeconds(0.2f);
    }
}
