/*
 * Checks that clicks meant for the unit cards do not hit the popups that appear over a battle, and
 * that those popups still answer a deliberate press. FellTower brings up the relic choice, and the
 * tests then press at set moments measured from its appearance in unscaled time. Many presses go
 * straight into InputQueue, so that press and release can fall on exact frames and positions. The
 * last test checks the layout instead, at several screen sizes.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>The popups that open by themselves in a battle, while the player may still be clicking the unit cards.</summary>
public sealed class StrayClickTests : IDisposable
{
    private readonly GameDriver game = new();

    private static BridgeSystem Bridge => BridgeSystem.I;

    /// <summary>
    /// Rises with each deployment that costs elements, so an unchanged sum shows that no unit was
    /// deployed.
    /// </summary>
    private static int Spent => Bridge.ElementSpent.Values.Sum();

    private bool AdIsOpen => game.TryFind<PopupPlaceholderAd>() is not null;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The press begins on a card before the tower falls and ends 1.5 s after the choice has
    /// opened. FellTower has filled up the elements, so a lack of them cannot be why nothing is
    /// deployed.
    /// </summary>
    [Fact]
    public void ACardHeldAsTheTowerFallsDeploysNothingUnderTheRelicChoiceAndItsReleaseDoesNothing()
    {
        game.StartInBattle(PreparedSave.Midway);
        var card = game.FindAll<UnitButton>().First(card => card.IsBattleButton && game.CanReach(card.SceneObject));
        var onCard = game.PointOf(card.SceneObject);
        game.Press(onCard);

        var choice = FellTower();
        // Read after the popup is up, so that only spending beneath it counts.
        var spent = Spent;
        game.RunSeconds(1.5f);
        game.Release(onCard);
        game.RunSeconds(0.5f);

        Assert.Equal(spent, Spent);
        Assert.False(AdIsOpen);
        Assert.True(choice.IsAlive(), "no relic was taken");
    }

    [Fact]
    public void ThePressesOfItsFirstMomentDoNothingAndTheNextOneWorks()
    {
        game.StartInBattle(PreparedSave.Midway);
        var ad = FellTower().gameObjects["button"];
        var shown = GameTime.UnscaledNow;

        // Until then the button is still sliding in from above the screen, and each press is aimed where it is then.
        foreach (var moment in new[] { 0.24f, 0.28f })
        {
            game.RunUntil(() => GameTime.UnscaledNow >= shown + moment);
            // The position is read anew for the press and for the release, because the button
            // moves between frames.
            InputQueue.PressPointer(ad.Rect.ScreenBounds.Center);
            game.RunFrames();
            InputQueue.ReleasePointer(ad.Rect.ScreenBounds.Center);
            game.RunFrames();
            Assert.False(AdIsOpen);
        }

        // The counterpart to the ignored presses: the same button must work afterwards, so it was
        // the timing that blocked them.
        game.Click(ad);
        game.WaitFor<PopupPlaceholderAd>(timeoutSeconds: 1);
    }

    // The stray-press cover is gone by then, and the offers only begin to fade in; at 0.7 s an offer is still faint.
    // The description's plain text takes the offer as its button does.
    [Fact]
    public void AnOfferTakesNoPressBeforeItHasFadedInAndTakesOneOnceItHas()
    {
        game.StartInBattle(PreparedSave.Midway);
        var choice = FellTower();
        var shown = GameTime.UnscaledNow;
        var offer = game.Find<RelicRewardItem>();
        var level = PlayerDataManager.I.GetRelicLevel(offer.relicId);

        // Three presses come too early, and the one at 1 s takes the relic. Level and popup are
        // checked after each moment, so a press that acts late is caught as well.
        foreach (var (moment, takes) in new[] { (0.35f, false), (0.5f, false), (0.7f, false), (1f, true) })
        {
            game.RunUntil(() => GameTime.UnscaledNow >= shown + moment);
            var take = game.Find("Take", offer.SceneObject).Rect.ScreenBounds.Center;
            var description = GameDriver.PointsByLink(offer.texts["desc"])[null].First();
            // The filter runs as the loop advances. At 1 s the press on the description already
            // takes the offer and closes the choice, so the button is not pressed as well and the
            // level rises by one, not two.
            foreach (var point in new[] { description, take }.Where(_ => choice.IsAlive()))
            {
                InputQueue.PressPointer(point);
                game.RunFrames();
                InputQueue.ReleasePointer(point);
                game.RunFrames(2);
            }

            // The moment is part of both tuples only so that a failure tells which step it belongs
            // to.
            Assert.Equal((moment, takes, level + (takes ? 1 : 0)), (moment, !choice.IsAlive(), PlayerDataManager.I.GetRelicLevel(offer.relicId)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressBegunOnAnOfferNotYetSeenTakesNothingWhenReleasedOnceItIs(bool onTheDescription)
    {
        game.StartInBattle(PreparedSave.Midway);
        var choice = FellTower();
        var shown = GameTime.UnscaledNow;
        var offer = game.Find<RelicRewardItem>();
        var level = PlayerDataManager.I.GetRelicLevel(offer.relicId);
        var take = game.Find("Take", offer.SceneObject);

        // Turned far enough towards the player to be pressed, and still faint.
        game.RunUntil(() => GameTime.UnscaledNow >= shown + 0.7f);
        // Makes sure that the press really begins too early; otherwise the rest would test an
        // ordinary click.
        Assert.False(offer.IsSeen);
        var point = onTheDescription
            ? GameDriver.PointsByLink(offer.texts["desc"])[null].First()
            : take.Rect.ScreenBounds.Center;
        InputQueue.PressPointer(point);
        // The pointer stays down while the offer becomes visible. What decides is when the press
        // began, not when it is released.
        game.RunUntil(() => offer.IsSeen);
        game.RunSeconds(0.2f);
        InputQueue.ReleasePointer(point);
        game.RunFrames(2);
        Assert.True(choice.IsAlive());
        Assert.Equal(level, PlayerDataManager.I.GetRelicLevel(offer.relicId));

        // A full press at the same point now takes the relic, which rules out that the point
        // itself was the reason for the first result.
        InputQueue.PressPointer(point);
        game.RunFrames();
        InputQueue.ReleasePointer(point);
        game.RunFrames(2);
        Assert.Equal(level + 1, PlayerDataManager.I.GetRelicLevel(offer.relicId));
    }

    [Theory]
    [InlineData(BattleAddresses.VictoryTower)]
    [InlineData(BattleAddresses.Result)]
    public void NoControlOfItLiesOverTheCardRowAtAnySupportedShape(string address)
    {
        game.StartInBattle(PreparedSave.Midway);
        // The result address is served by PopupDefeat even after a win, so the two cases need
        // different ways of opening.
        PellgrovePopup popup = address == BattleAddresses.Result
            ? game.EndBattle(win: true).Find<PopupDefeat>()
            : game.Open<PopupVictory>(address);
        game.RunSeconds(2.5f);

        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            game.RunFrames(2);
            // The top edge of the row is the highest point of any active part of a battle card,
            // including parts that stick out above the card itself. Y grows upwards, so each
            // control must start above it.
            var cardRow = game.FindAll<UnitButton>().Where(card => card.IsBattleButton)
                .SelectMany(card => card.SceneObject.SelfAndDescendants(includeInactive: false))
                .Max(part => part.Rect.ScreenBounds.Max.Y);
            var controls = game.FindAll<Selectable>(popup.Container);
            // Assert.All passes on an empty list, so the search must be shown to have found
            // controls.
            Assert.NotEmpty(controls);
            Assert.All(controls, control => Assert.True(
                control.Rect.ScreenBounds.Min.Y > cardRow, $"{control.SceneObject} lies over the cards at {width}x{height}"));
        }
    }

    /// <summary>
    /// Ends the enemy tower and waits for the relic choice that follows, so callers can take the
    /// present moment as its appearance.
    /// </summary>
    private PopupVictory FellTower()
    {
        StageSystem.I.SetTowerHp(ETeam.Enemy, 0);
        game.RunUntil(() => PellgrovePopupManager.I.IsVisible(BattleAddresses.VictoryTower));
        // The reference makes the assignment below reach the world's own data; with a plain local
        // the elements would be set on a copy.
        ref var stat = ref BattleWorld.I.Entities.Singleton<GlobalStatECS>();
        (stat.ElementR, stat.ElementB, stat.ElementY, stat.ElementP) = (1e4f, 1e4f, 1e4f, 1e4f);
        return PellgrovePopupManager.I.GetPopup<PopupVictory>()!;
    }
}
