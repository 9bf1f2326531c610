/*
 * Follows the tutorial's pointing hand and the villain dialogues through the running game. A
 * lesson is judged by two things together: where the hand is attached and whether its watched flag
 * is set in the player's data. Tests that need a lesson to be due clear its flag while the save is
 * being prepared, before the setup screen opens. The rest drive the game by clicking whatever the
 * hand points at.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Setup;

public sealed class TutorialTests : SetupTest
{
    /// <summary>
    /// The indicator hangs as a child under its target, so its parent is the thing pointed at; null
    /// means no hand is shown.
    /// </summary>
    private SceneObject? PointedAt => Game.TryFind("ClickIndicator")?.Parent;

    [Fact]
    public void TheFirstBattlePointsAtTheCardUntilAUnitIsSpawned()
    {
        Game.StartInFirstBattle().WaitFor("ClickIndicator");
        Assert.Equal(EUnitId.Fire_1, PointedAt!.Require<UnitButton>().unitId);
        Assert.True(Player.IsTutorialWatched("최초전투"));

        Game.Click(PointedAt);
        Game.RunSeconds(0.5f);

        Assert.Null(PointedAt);
    }

    [Theory]
    [InlineData(5, "첫전투완료", "ProductionRateR")]
    [InlineData(192, "유닛구매", "Fire_1")]
    public void TheShopPointsAtAFirstPurchaseOnceItCanBePaid(int ether, string flag, string product)
    {
        OpenSetup(new PreparedSave(), player =>
        {
            player.SetTutorialWatched(flag, watched: false);
            // Starts one short of the price: with 5 the player opens the shop holding 4, sees no
            // hand, then gets 1 more and reopens it to find the hand on the buy button.
            player.SetCurrency(ECurrency.EtherElement, ether - 1);
        });
        Assert.Equal((null, false), (PointedAt, Player.IsTutorialWatched(flag)));
        CloseSetup();

        Player.ChangeCurrency(ECurrency.EtherElement, 1);
        OpenSetup();
        Assert.Same(Game.Find<GameProductItem>(item => item.productId == product).gameObjects["buyButton"], PointedAt);
        Assert.True(Player.IsTutorialWatched(flag));

        Game.Click(PointedAt!);
        Game.RunFrames(3);
        Assert.False(ClickIndicatorManager.I.HasAnyIndicator());
    }

    [Theory]
    [InlineData("battle")]
    [InlineData("production")]
    public void ThePointingHandCoversNoText(string tutorial)
    {
        if (tutorial == "battle")
        {
            Game.StartInFirstBattle().WaitFor("ClickIndicator");
        }
        else
        {
            OpenSetup(PreparedSave.Beginner, player => player.SetCurrency(ECurrency.EtherElement, 40));
        }

        var hand = Game.Find("Hand", Game.Find("ClickIndicator"));
        Assert.All(Game.FindAll<Label>().Where(label => label.Text.Length > 0),
            label => Assert.False(hand.Rect.ScreenBounds.Overlaps(Ink(label)), label.Text));
    }

    /// <summary>Where a label's letters lie: its rectangle may be much wider than its words.</summary>
    private static Rect Ink(Label label)
    {
        // Works in two units: ScreenBounds is in screen pixels, while Size and the preferred sizes
        // are in the label's own units.
        var (bounds, size) = (label.Rect.ScreenBounds, label.Rect.Size);
        var scale = bounds.Width / size.X;
        // Text larger than its rectangle counts only up to the rectangle's edge.
        var ink = new Vector2(MathF.Min(label.PreferredWidth, size.X), MathF.Min(label.PreferredHeight, size.Y)) * scale;
        // The alignment anchor shares out the free room. A 200 by 40 label drawn at 400 by 80 has
        // scale 2; words of 60 by 20 become 120 by 40, leaving 280 by 40, and an anchor of 0.5
        // moves the corner by 140 and 20.
        var corner = new Vector2(bounds.X, bounds.Y) + (new Vector2(bounds.Width, bounds.Height) - ink) * label.Align.ToAnchor();
        return new Rect(corner, ink);
    }

    [Fact]
    public void APlayerWhoHasRaisedAUnitIsNotShownHow()
    {
        OpenSetup(PreparedSave.Early, player => player.SetTutorialWatched("유닛구매", watched: false));

        // The flag was cleared before opening, so it is the opening itself that ticks the lesson
        // off, without a hand.
        Assert.Equal((null, true), (PointedAt, Player.IsTutorialWatched("유닛구매")));
    }

    [Fact]
    public void AfterTheFirstStageThePointerLeadsToAProficiencyLevel()
    {
        Game.StartInLobby(PreparedSave.Beginner with { UnitLevel = 4 }, player =>
        {
            // The spawns give the stage result a proficiency to pay out, and the cleared flag
            // makes the move to the next stage available.
            player.LandData.UnitSpawnCounts[EUnitId.Fire_1] = 10;
            player.LandData.CurrentStageCleared = true;
        });
        Game.Click("NextStage");
        Game.Click("Move");
        ClickThroughStageResult();
        Assert.Same(LobbyView.I.goProficiencyButton, PointedAt);

        Game.Click(PointedAt!);
        var proficiency = Game.WaitFor<PopupProficiency>();
        Game.RunSeconds(0.5f);
        Assert.Same(proficiency.fire1, PointedAt);

        Game.Click(PointedAt!.GetInChildren<UnitButton>()!);
        var info = Game.WaitFor<PopupItemInfo>();
        Game.RunSeconds(0.5f);
        Assert.Same(info.goProficiencyLevelUpButton, PointedAt);

        Game.Click(PointedAt!);
        Game.RunUntil(() => PointedAt is null);
        Assert.Equal(1, Player.GetProficiencyLevel(new GameItemId(EUnitId.Fire_1)));
        Assert.All(["숙련도", "숙련도유닛클릭", "숙련도레벨업"], flag => Assert.True(Player.IsTutorialWatched(flag)));
    }

    [Fact]
    public void DetailsOpenedOnTheAbilityTabLeaveTheProficiencyLessonForLater()
    {
        OpenSetup(PreparedSave.Early, player =>
        {
            player.SetTutorialWatched("숙련도레벨업", watched: false);
            // With points in hand and the flag cleared, the lesson is still open; it must stay
            // unwatched, or the player would never be shown it.
            player.AddProfPoints(new GameItemId(EUnitId.Fire_1), 100);
        });

        Game.Click("RazedazidPanel/KestruneButton");
        Game.WaitFor<PopupItemInfo>();
        Game.RunSeconds(0.5f);

        Assert.Equal((null, false), (PointedAt, Player.IsTutorialWatched("숙련도레벨업")));
    }

    [Fact]
    public void ADialogueIsCompletedByOneTapAndClosedByTheNext()
    {
        var talk = Game.StartInLobby(PreparedSave.Early).Open<PopupVillainTalk>(PopupVillainTalk.Address);
        var typewriter = talk.text.Require<Typewriter>();
        Assert.True(typewriter.IsTyping);

        Game.Click(talk.Overlay!);
        // The first tap only finishes the typing, so the popup has to be alive still for the
        // second one.
        Assert.Equal((false, true), (typewriter.IsTyping, talk.IsAlive()));

        Game.Click(talk.Overlay!);
        Game.WaitUntilNo<PopupVillainTalk>();
    }

    [Fact]
    public void ADialogueThatCannotBeClosedPassesAClickThroughItsHole()
    {
        Game.StartInLobby(PreparedSave.Early).Open<PopupVillainTalk>(PopupVillainTalk.Address, talk =>
        {
            talk.focusT = Game.Find("CombatSetup").Transform;
            (talk.cannotClose, talk.transferHoleClick, talk.closeByHoleClick) = (true, true, true);
        });
        // Escape must leave this dialogue standing, since the next step clicks the hole in its
        // overlay.
        Game.PressEscape();

        Game.Click(Game.Find<OverlayHole>());

        Game.WaitFor<PopupCombatSetup>();
        Game.WaitUntilNo<PopupVillainTalk>();
    }

    [Fact]
    public void SkippingADialogueTicksOffItsTutorial()
    {
        Game.StartInLobby(PreparedSave.Beginner).Open<PopupVillainTalk>(PopupVillainTalk.Address, talk => talk.groupKey = "최초전투");
        // Puts up a hand by itself, so that the null check at the end proves that skipping removes
        // it.
        ClickIndicatorManager.I.ShowIndicatorAt(Game.Find("startButton"));

        Game.ClickTerm("Villain/#최초전투튜토리얼넘기기");
        Game.WaitUntilNo<PopupVillainTalk>();

        Assert.Equal((null, true), (PointedAt, Player.IsTutorialWatched("최초전투")));
    }

    private void ClickThroughStageResult()
    {
        // Gives up after 60 game seconds without failing; the caller's check of PointedAt then
        // reports the missing hand.
        for (var second = 0; second < 60 && PointedAt is null; second++)
        {
            if (Game.TryFind("PopupStageResult/Next") is { } next && Game.CanReach(next))
            {
                Game.Click(next);
            }

            Game.RunSeconds(1);
        }
    }
}
