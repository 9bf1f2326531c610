/*
 * Buys things in the store the way a player does and checks what each purchase leaves behind:
 * balances, the look of the cards, the messages and whether input is free again. OpenStore starts
 * the lobby with a given number of keys and opens one category; Product finds a card by its short
 * name; Buy clicks it and accepts the question. Rune boxes and ads ask no question, so those tests
 * click the card directly. Several tests hold, refuse or drop the server's answer, to show that
 * the blocked input is always released in the end.
 */
namespace Razedazid.Game.Tests.Screens.Store;

public sealed class StorePurchaseTests : ShoppingTest
{
    /// <summary>
    /// Two tickets pay 25 keys each, which gives 25 and then 50. With none left the card shows a
    /// four-hour countdown and cannot be pressed. After four hours one ticket is back, not both, as
    /// the price text shows.
    /// </summary>
    [Fact]
    public void AdsPayKeysUntilTheTicketsRunOutAndAgainWhenNewOnesArrive()
    {
        OpenStore(keys: 0, PopupStore.KeyCategory);
        var card = Product("key_ads");

        foreach (var expected in (int[])[25, 50])
        {
            Game.Click(card);
            // The ad has to play out before its claim button can be pressed.
            Game.RunSeconds(3.2f);
            Game.Click("claim");
            Dismiss<PopupCurrencyAcquired>();
            // Besides the reward, closing the gain must leave input unblocked and the game running
            // at normal speed.
            Assert.Equal((expected, false, 1), (Keys, Game.IsInputBlocked, GameTime.Scale));
        }

        // Written by the purchase just after a tick of the once-a-second update, the countdown can stay right for almost 2 s.
        var countdown = card.texts["ProductDescription"].Text;
        Game.RunSeconds(2);
        Assert.Matches(@"0/2.* 03:59:\d\d", countdown);
        Assert.NotEqual(countdown, card.texts["ProductDescription"].Text);
        Assert.False(Util.IsInteractable(card));

        Game.Clock.Advance(TimeSpan.FromHours(4));
        Game.RunSeconds(2);
        Assert.True(Util.IsInteractable(card));
        // The new ticket must show on the open card by itself; the test does not reopen the store.
        Assert.Equal("<sprite name=\"ads\"> 1", card.texts["ProductPrice"].Text);
    }

    // The first click closes the box at once, and the rune box's buy button, which buys without asking, lay under its OK.
    [Theory]
    [InlineData(0.09f, 60)]
    [InlineData(0.15f, 60)]
    [InlineData(0.35f, 10)]
    public void ADoubleClickOnTheOkOfTheGainBuysNothingThatLayUnderIt(float gap, int keys)
    {
        // The ad lifts 35 keys to 60, enough for a rune box at 50. With the short gaps the second
        // click is swallowed and 60 remain. After 0.35 s it counts as a click of its own, buys the
        // box and leaves 10.
        OpenStore(keys: 35, PopupStore.KeyCategory);
        Game.Click(Product("key_ads"));
        Game.RunSeconds(3.2f);
        Game.Click("claim");
        var gain = Game.WaitFor<PopupCurrencyAcquired>();
        // The position is taken before the click, because the button is gone once the first click
        // has closed the box.
        var ok = Game.PointOf(Game.FindAll<PopupCloseButton>(gain.SceneObject)[0].SceneObject);

        Game.DoubleClick(ok, gap);
        Game.RunSeconds(1);

        Assert.Equal(keys, Keys);
    }

    [Fact]
    public void TheDailyDealIsConfirmedPaidAndThenSoldOutAtTheEndOfItsRow()
    {
        OpenStore(keys: 100, PopupStore.StoneCategory);
        var (card, stones) = (Product("stone_daily"), Player.GetCurrency(ECurrency.Stone));

        Game.Click(card);
        var box = Game.WaitFor<PopupMessage>();
        Game.RunFrames(2);
        // The question shows a copy of the card, which must carry the same price and a loaded
        // picture of its own.
        var copy = Game.FindAll<CashProductButton>(box.SceneObject).Single();
        Assert.Equal(card.texts["ProductPrice"].Text, copy.texts["ProductPrice"].Text);
        Assert.True(copy.rawImages["ProductImage"].Picture!.Exists);
        Assert.Equal(["ui/well", "ui/button-primary"], PlatesUnderPrices(box));
        Dismiss<PopupMessage>();
        // Closing the question removes the copy. The card in the store must still have its picture
        // afterwards, and no keys may have been spent.
        Assert.Equal((100, true), (Keys, card.rawImages["ProductImage"].Picture!.Exists));

        Buy(card);
        Game.WaitFor<PopupCurrencyAcquired>();
        // The deal costs 30 keys, and the counter in the bar must already say 70 while the gain is
        // still on display.
        Assert.Equal(70, CurrencyBar.I.CounterOf(ECurrency.Key)!.Amount);
        Dismiss<PopupCurrencyAcquired>();

        Assert.Equal((70, stones + 10, false), (Keys, Player.GetCurrency(ECurrency.Stone), Game.IsInputBlocked));
        // Once sold, the card moves to index 3, the end of its row, and can no longer be pressed.
        Assert.Equal((3, false), (card.SceneObject.SiblingIndex, Util.IsInteractable(card)));
        Assert.Equal(Util.loc("UI/#구매완료"), card.texts["ProductPrice"].Text);
        Assert.True(card.gameObjects["ProductPurchased"].ActiveSelf);
        AssertLiesOverNoPicture(card.gameObjects["ProductPurchased"].GetInChildren<Label>()!, card.SceneObject);
    }

    /// <summary>
    /// Each balance is one below the price: 59 for stones at 60, 49 for a rune box at 50. After the
    /// message is closed nothing may have been charged and input must be free.
    /// </summary>
    [Theory]
    [InlineData(PopupStore.StoneCategory, "stone_1", 59)]
    [InlineData(PopupStore.KeyCategory, "runeBox_1", 49)]
    public void APlayerWhoIsOneKeyShortIsToldSo(string category, string product, int keys)
    {
        OpenStore(keys, category);

        Game.Click(Product(product));

        Assert.Equal(Util.loc("Goods/#NotEnoughKeyInStoreMsg"), Game.WaitFor<PopupMessage>().texts["message"].Text);
        Game.Click("proceedButton");
        Game.RunSeconds(1);
        Assert.Equal((keys, false), (Keys, Game.IsInputBlocked));
    }

    [Theory]
    [InlineData(PopupStore.StoneCategory, "stone_3")]
    [InlineData(PopupStore.KeyCategory, "runeBox_2 runeBox_3")]
    public void APriceThatTheKeysDoNotCoverLooksDisabledAndAPressSaysWhatIsMissing(string category, string tooDear)
    {
        OpenStore(keys: 300, category);
        // The store also finds cards that are not on the open page, so only those visible in the
        // hierarchy are kept.
        var cards = Game.FindAll<CashProductButton>(Game.Find<PopupStore>().SceneObject)
            .Where(card => card.SceneObject.ActiveInHierarchy).ToList();
        Game.RunFrames(2);

        Assert.Equal(tooDear.Split(' ').Select(name => "razedazid_" + name), cards.Where(LooksDisabled).Select(card => card.productId));
        Game.Click(cards.First(LooksDisabled));
        Assert.Equal(Util.loc("Goods/#NotEnoughKeyInStoreMsg"), Game.WaitFor<PopupMessage>().texts["message"].Text);
        Dismiss<PopupMessage>();

        CashDataManager.I.SetCurrency(ECurrency.Key, 2500);
        Game.RunFrames(2);
        // The same card objects are asked again, so their look has to follow the balance without
        // the page being rebuilt.
        Assert.DoesNotContain(cards, LooksDisabled);
    }

    // The server's answer arrives after the cards have ticked.
    [Theory]
    [InlineData(PopupStore.KeyCategory, "key_ads", 35, "claim")]
    [InlineData(PopupStore.StoneCategory, "stone_1", 600, "proceedButton")]
    public void KeysThatTheServerGrantsOrTakesChangeThePricesLookInTheFrameTheyArrive(
        string category, string product, int keys, string confirm)
    {
        OpenStore(keys, category);
        Game.RunSeconds(1);
        // Has to be in place before the purchase, because it notes the mismatches while the frames
        // run. The ad case takes 35 keys to 60 and so crosses the rune box's price of 50.
        var atOdds = PriceButtons.NoteFramesAtOddsWithTheBalance(Game);

        Game.Click(Product(product));
        Game.Click(confirm);
        Game.RunSeconds(3);

        // Guards the next check: if the purchase had not changed the balance, an empty list would
        // prove nothing.
        Assert.NotEqual(keys, Keys);
        Assert.Empty(atOdds);
    }

    [Fact]
    public void APriceGivenLateInAFrameLooksSoInThatFrame()
    {
        OpenStore(keys: 10, PopupStore.KeyCategory);
        var card = Product("runeBox_1");
        Game.RunFrames(2);
        var price = card.Require<PurchaseButton>();
        // Detaches the button from its price and lightens it, so that the card looks affordable
        // although 10 keys do not cover 50. Only then can the late change be seen to darken it.
        price.FollowPriceOf(null);
        price.Lighten();
        Game.RunFrames();
        Assert.False(LooksDisabled(card));

        // Started without being awaited; it goes on during the single frame run next, and the card
        // must be dark by the end of that frame.
        GiveLate().Forget();
        Game.RunFrames();

        Assert.True(LooksDisabled(card));

        // After the buttons' late tick, as a task that resumes late in the frame would.
        async Task GiveLate()
        {
            await Wait.LateUpdate();
            price.FollowPriceOf(card.productId);
        }
    }

    [Fact]
    public void ARuneBoxOpensAtOnce()
    {
        OpenStore(keys: 50, PopupStore.KeyCategory);

        Game.Click(Product("runeBox_1"));

        Game.WaitFor("Redraw");
        // No question is answered in between: the click alone spends the 50 keys and starts the
        // draw.
        Assert.Equal((0, 1), (Keys, Player.RuneSet.Count));
    }

    [Theory]
    [InlineData("stone_daily")]
    [InlineData("stone_1")]
    [InlineData("stone_2")]
    [InlineData("stone_3")]
    public void WhileAPurchaseIsUnderWayTheSpinnerAndTheMessageLieBesideTheCard(string product)
    {
        OpenStore(keys: 600, PopupStore.StoneCategory);
        // Keeps the server call unanswered until the test ends, so the waiting display stays up
        // long enough to be measured. 600 keys cover each of the four products.
        using var held = Game.Services.Faults.Hold("call PurchaseItems");

        var card = Product(product);
        Buy(card);
        Game.RunSeconds(1);

        var blocker = PellgroveInteractionManager.I.blocker;
        Assert.Equal(Util.loc("UI/#구매처리중"), blocker.textGO!.Get<Label>()!.Text);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Both parts must lie wholly on the screen and clear of the card. The cards stand in
        // different places, so the display has to move with the one that was bought.
        Assert.All([blocker.animGO!, blocker.textGO], part =>
        {
            var bounds = part.Rect.ScreenBounds;
            Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max), part.Name);
            Assert.False(bounds.Overlaps(card.SceneObject.Rect.ScreenBounds), part.Name);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusalOrALostGrantGivesTheInputBack(bool refused)
    {
        OpenStore(keys: 60, PopupStore.StoneCategory);
        // Has to come before the server's balance is changed, or the game would hear of the
        // change. It goes on believing in 60 keys while the server holds 0 and refuses, or holds
        // 60 and sells without the grant ever arriving.
        LoseGrants();
        Game.Services.Admin.Set(SignedInGame.PathOf("CashData"), "Currencies.Key", refused ? 0L : 60L);

        Buy(Product("stone_1"));

        Game.RunSeconds(1);
        // A refusal shows its message and frees the input within a second. A lost grant shows none
        // and keeps the input blocked until GainWaitSeconds have passed.
        Assert.Equal((refused, !refused), (Game.Texts.Contains(Util.loc("UI/#error_invalid_product_cost")), Game.IsInputBlocked));
        Game.RunSeconds(CashDataManager.GainWaitSeconds);
        Assert.False(Game.IsInputBlocked);
    }

    [Fact]
    public void ALockedProductStaysShut()
    {
        OpenStore(keys: 60, PopupStore.StoneCategory);
        var card = Product("stone_1");
        card._locked = true;
        // Setting the field changes nothing on screen; Reload is what applies it to the card.
        card.Reload();

        Assert.Equal((true, false), (card.gameObjects["ProductLocked"].ActiveSelf, Util.IsInteractable(card)));
    }

    /// <summary>
    /// Pressing the stone counter while the question is open rebuilds the page beneath it. The card
    /// is therefore looked up afresh at the end, as the one clicked at first may no longer exist.
    /// </summary>
    [Fact]
    public void APageRebuiltBehindTheQuestionStillShowsThePurchase()
    {
        OpenStore(keys: 30, PopupStore.StoneCategory);
        Game.Click(Product("stone_daily"));
        Game.WaitFor<PopupMessage>();

        Game.Click(CurrencyBar.I.gameObjects["Stone"]);
        Game.Click("proceedButton");
        Dismiss<PopupCurrencyAcquired>();

        Assert.Equal((0, false), (Keys, Util.IsInteractable(Product("stone_daily"))));
    }

    [Fact]
    public void StoneBoughtOverAnItemsDetailsCanBeSpentThereAtOnce()
    {
        StartWith(keys: 60, player =>
        {
            // Without any stone at the start, the level-up can be paid only with what is bought
            // during the test. The points meet its other requirement.
            CashDataManager.I.SetCurrency(ECurrency.Stone, 0);
            player.AddProfPoints(new GameItemId(EUnitId.Fire_1), 100);
        });
        Game.Click("LobbyView/Proficiency");
        Game.Click(Game.WaitFor<PopupProficiency>().fire1!.GetInChildren<UnitButton>()!);
        var info = Game.WaitFor<PopupItemInfo>();
        Game.Click("ProficiencyTab");

        Game.Click(CurrencyBar.I.gameObjects["Stone"]);
        Game.WaitFor<PopupStore>();
        Buy(Product("stone_1"));
        Dismiss<PopupCurrencyAcquired>();
        Dismiss<PopupStore>();
        // The details popup stayed open below the store, so its button must accept the new balance
        // without being reopened.
        Game.Click(info.goProficiencyLevelUpButton);

        Assert.Equal(1, info.itemId.ProficiencyLevel());
    }

    /// <summary>
    /// 100 keys pay for one box on the rune screen and one in the store opened above it. The second
    /// draw must be on top and reachable, and the rune screen underneath must count both runes.
    /// </summary>
    [Fact]
    public void ABoxBoughtOverAnEarlierDrawIsRevealedOnTopAndJoinsTheCollectionBelow()
    {
        StartWith(keys: 100);
        Game.Click("LobbyView/Runes");
        Game.Click("Boxes1");
        Game.WaitFor("Redraw");

        Game.Click(CurrencyBar.I.gameObjects["Key"]);
        Game.WaitFor<PopupStore>();
        Game.Click(Product("runeBox_1"));
        Game.RunSeconds(6);

        Assert.True(Game.CanReach(Game.Find("Redraw")));
        Assert.Equal(2, Game.Find<PopupRune>().Runes.Sum(card => Player.GetRuneCount(card.runeKey)));
    }

    // Only the price plate takes the tint; a card that cannot be pressed at all is shown so by its marks.
    private static bool LooksDisabled(CashProductButton card) =>
        Util.IsInteractable(card) && card.gameObjects["PricePlate"].Require<CanvasColorGroup>().groupColor != Color.White;

    private static void AssertLiesOverNoPicture(Label words, SceneObject around)
    {
        // Pictures that contain the words are left out, since the plate a text stands on always
        // overlaps it.
        var pictures = around.GetAllInChildren<Graphic>().Where(picture =>
            picture is not Label && picture.SceneObject.ActiveInHierarchy && !words.SceneObject.IsUnder(picture.SceneObject));
        Assert.DoesNotContain(pictures, picture => picture.Rect.ScreenBounds.Overlaps(words.Rect.ScreenBounds));
    }

    private void OpenStore(int keys, string category)
    {
        StartWith(keys);
        Game.Click("LobbyView/Store");
        Game.Click("Tab-" + category);
        Game.RunFrames();
    }

    /// <summary>
    /// Cards carry the full product id, so the short name used by the tests gets its prefix here.
    /// </summary>
    private CashProductButton Product(string name) => Game.Find<CashProductButton>(card => card.productId == "razedazid_" + name);

    /// <summary>
    /// Only for products that ask before they sell; a rune box or an ad has no such question to
    /// accept.
    /// </summary>
    private void Buy(CashProductButton card)
    {
        Game.Click(card);
        Game.Click("proceedButton");
    }
}
