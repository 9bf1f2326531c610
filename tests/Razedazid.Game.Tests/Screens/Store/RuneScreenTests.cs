/*
 * Drives the rune screen through a running game: boxes are bought, revealed and bought again,
 * runes are equipped, slots are added and the library is read. Most tests enter through OpenRunes,
 * which sets the key balance before the lobby starts and then opens PopupRune. From there they
 * click by object name and read the outcome from the popup, the player's data and the logged
 * events. Animations run on game time, so a test has to run frames or seconds before it looks.
 * Revealed is the common gate after a draw, because cards can be compared only once the draw has
 * finished.
 */
using Razedazid.Game.Tests.Startup;

namespace Razedazid.Game.Tests.Screens.Store;

public sealed class RuneScreenTests : ShoppingTest
{
    private static readonly RuneKey Calm = new(ERuneId.CalmRune, ERarityGrade.Legendary);

    private PopupRune Popup => Game.Find<PopupRune>();

    /// <summary>
    /// The balance pays for exactly two purchases and leaves 5 keys. A box costs 50, so count 10
    /// starts with 1005 keys, pays 500 twice, and the third press must be refused with 5 left.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    public void BoxesAreBoughtRevealedAndBoughtAgainUntilTheKeysRunOut(int count)
    {
        OpenRunes(keys: (100 * count) + 5);

        Game.Click($"Boxes{count}");
        var draw = Game.WaitFor<PopupRandomRuneDraw>();
        Game.RunSeconds(1.5f);
        // Early in the draw no card may exist yet, so the player cannot see the result before the
        // boxes have opened.
        Assert.Empty(Game.FindAll<RuneButton>(draw.SceneObject));
        var first = Revealed(draw, count);
        // Each kind of rune is marked as new once, however many copies the draw holds: ten boxes
        // that yield seven kinds show seven marks.
        Assert.Equal(Player.RuneSet.Count, first.Count(card => card.GoNew!.ActiveSelf));

        Game.Click(draw.GoRedrawButtonText);
        // The cards of the first draw have to be gone before Revealed searches again, or it could
        // pick up the old ones.
        Game.RunUntil(() => !first[0].IsAlive());
        var second = Revealed(draw, count);
        Game.Click(draw.GoRedrawButtonText);
        Assert.Equal(Util.loc("Goods/#NotEnoughKeyMsg"), Game.WaitFor<PopupMessage>().texts["message"].Text);
        Dismiss<PopupMessage>();
        // The refused third purchase must leave the same card objects on show, not merely equal
        // runes.
        Assert.Equal(second, Game.FindAll<RuneButton>(draw.SceneObject));
        Dismiss<PopupRandomRuneDraw>();

        Assert.Equal((5, 2 * count), (Keys, Player.RuneSet.Sum(Player.GetRuneCount)));
        Assert.Equal(Player.RuneSet, Popup.Runes.Select(card => card.runeKey));
        Assert.Equal([$"RandomRune_{count}"], KeyUses());
        Assert.Empty(CashDataManager.I.AcquiredCurrencyLogs);
        // New runes stay flagged through the whole draw; closing the collection is what clears the
        // flag.
        Assert.True(Player.HasNewRunes());
        Dismiss<PopupRune>();
        Assert.False(Player.HasNewRunes());
    }

    /// <summary>
    /// Boxes that are granted rather than bought open a draw by themselves, even at 0 keys, and
    /// that draw has no repeat button. The second half feeds the same popup one legendary rune
    /// through Init, to time its slower reveal without depending on chance.
    /// </summary>
    [Fact]
    public void ALegendaryRuneKeepsThePlayerWaitingAndHeldBoxesOfferNoRepeat()
    {
        StartWith(keys: 0, _ => CashDataManager.I.ChangeCurrency(ECurrency.RuneBoxT12345, 70));
        var draw = Game.WaitFor<PopupRandomRuneDraw>();
        Revealed(draw, 70);
        Assert.Null(Game.TryFind("Redraw"));

        draw.Init(null, [new(Calm.id, Calm.grade, isNew: true, isLUP: false)]);
        Game.RunSeconds(3.1f);
        // An X scale of 0 means that the card is still hidden after 3.1 s. At 4.3 s the legendary
        // clip has been played but the buttons are still off, and by 4.6 s they are on.
        Assert.Equal(0, Game.FindAll<RuneButton>(draw.SceneObject).Single().Transform.LocalScale.X);
        Game.RunSeconds(1.2f);
        Assert.Equal(("DrawLegendary", false), (Game.PlayedClips[^1], draw.popupButtons.ActiveSelf));
        Game.RunSeconds(0.3f);
        Assert.True(draw.popupButtons.ActiveSelf);
    }

    /// <summary>
    /// Escape is pressed at two different moments of the draw. The runes are counted with their
    /// duplicates, so all 50 must be in the collection even though fewer cards may show them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2.2f)]
    public void TheDrawCanBeLeftAtAnyMomentWithItsRunesKept(float seconds)
    {
        OpenRunes(keys: 2500);
        Game.Click("Boxes50");
        Game.RunSeconds(seconds);

        Game.PressEscape();
        Game.RunSeconds(5);

        Assert.Null(Game.TryFind<PopupRandomRuneDraw>());
        Assert.Equal(50, Popup.Runes.Sum(card => Player.GetRuneCount(card.runeKey)));
    }

    /// <summary>
    /// A failed write of the rune data must first show a message. The game asks to quit only after
    /// its button is pressed, which is why QuitRequested is checked both before and after the
    /// click.
    /// </summary>
    [Fact]
    public void RunesThatCannotBeSavedEndTheGameOnceThePlayerHasBeenTold()
    {
        OpenRunes(keys: 50);
        // The failing write is expected to log errors, which would otherwise fail the test by
        // themselves.
        Game.FailOnLoggedError = false;
        using var outage = Game.Services.Faults.Fail("write " + SignedInGame.PathOf("RuneData"));

        Game.Click("Boxes1");

        Game.WaitForTerm("UI/#서버통신오류");
        Game.RunSeconds(1);
        Assert.False(App.QuitRequested);
        Game.Click("PopupMessage/proceedButton");
        Game.RunUntil(() => App.QuitRequested);
    }

    /// <summary>
    /// Both cases equip the rune first, so the unequip case also shows that the effect is taken
    /// back and not just that it never began.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARuneActsInBattleOnlyWhileItIsEquipped(bool unequip)
    {
        StartWith(keys: 0, player => player.AddRune(Calm));
        Game.Click(Game.Find<RuneSlot>());
        Game.Click(Game.WaitFor<PopupRune>().Runes.Single());
        Game.Click("equip");
        Game.WaitUntilNo<PopupTooltip>();
        Assert.Equal("1/1", Util.GetText(Popup.GoRuneSlotState));
        if (unequip)
        {
            Game.Click(Popup.RuneSlots[0]);
            Game.Click("unequip");
            Game.WaitUntilNo<PopupTooltip>();
        }

        Game.RunFrames(2);
        Assert.Equal(!unequip, Popup.Runes.Single().EquippedGo!.ActiveSelf);
        Dismiss<PopupRune>();
        Game.EnterBattle().RunSeconds(1);

        // The production bonus of the player's first production unit is the measure: above zero
        // with the rune equipped, not above zero without it.
        Assert.Equal(!unequip, BridgeSystem.I.GetAddProductionRate(Player.ProductionSet[0]) > 0);
        Game.Click(unequip ? Game.Find<RuneSlot>() : Game.Find<RuneButton>());
        Game.RunSeconds(0.5f);
        // The expression is null only if neither an unequip button nor the rune popup is there, so
        // during battle a press on the rune or the empty slot must open neither.
        Assert.Null(Game.TryFind("unequip") ?? Game.TryFind<PopupRune>()?.SceneObject);
    }

    /// <summary>
    /// The first slot costs 100 keys, so 349 becomes 249. The next one costs more than 249 and is
    /// refused, which leaves two slots, the same balance and a single logged key use. Closing the
    /// question without OK costs nothing.
    /// </summary>
    [Fact]
    public void ASlotIsBoughtOnlyAfterOkAndWithEnoughKeys()
    {
        OpenRunes(keys: 349);
        Game.Click("slotAddButton");
        Assert.Equal(["ui/well", "ui/button-primary"], PlatesUnderPrices(Game.WaitFor<PopupMessage>()));
        Dismiss<PopupMessage>();
        Assert.Equal(349, Keys);

        BuySlot();
        Game.RunSeconds(1);
        Assert.Equal((249, "0/2"), (Keys, Util.GetText(Popup.GoRuneSlotState)));
        Assert.Equal(2, Game.FindAll<RuneSlot>(RelicBar.I.SceneObject).Count);

        BuySlot();
        Game.RunSeconds(1);
        Assert.Contains(Util.loc("Goods/#NotEnoughKeyMsg"), Game.Texts);
        Assert.Equal((249, 2, false), (Keys, Player.RuneSlotCount, Game.IsInputBlocked));
        Assert.Equal(["AddRuneSlot"], KeyUses());
    }

    [Fact]
    public void WhatTheKeysDoNotCoverLooksDisabledAndAPressSaysWhatIsMissing()
    {
        OpenRunes(keys: 100);
        Game.RunFrames(2);
        string[] offers = ["Boxes1", "Boxes10", "Boxes50", "slotAddButton"];
        // With 100 keys a single box at 50 and the slot at exactly 100 are covered, while 10 boxes
        // at 500 and 50 boxes at 2500 are not. A price equal to the balance counts as affordable.
        Assert.Equal([false, true, true, false], offers.Select(LooksDisabled));

        Game.Click("Boxes10");
        Assert.Equal(Util.loc("Goods/#NotEnoughKeyMsg"), Game.WaitFor<PopupMessage>().texts["message"].Text);
        Dismiss<PopupMessage>();
        Assert.Equal(100, Keys);

        CashDataManager.I.SetCurrency(ECurrency.Key, 40);
        Game.RunFrames(2);
        Assert.All(offers, offer => Assert.True(LooksDisabled(offer), offer));
        CashDataManager.I.SetCurrency(ECurrency.Key, 2500);
        Game.RunFrames(2);
        Assert.All(offers, offer => Assert.False(LooksDisabled(offer), offer));
    }

    [Fact]
    public void WhatTheKeysDoNotCoverIsDrawnDarkFromTheFirstFrameOfThePopup()
    {
        StartWith(keys: 30);
        Game.Click("LobbyView/Runes");
        var popup = Game.WaitFor<PopupRune>();
        string[] offers = ["Boxes1", "Boxes50", "slotAddButton"];
        // ToList reads the colours now. Left lazy, the query would run after the second has passed
        // and compare the later colours with themselves.
        var first = offers.Select(offer => Tints(popup.gameObjects[offer])).ToList();

        Game.RunSeconds(1);
        Assert.All(offers, offer => Assert.True(LooksDisabled(offer), offer));
        Assert.Equal(offers.Select(offer => Tints(popup.gameObjects[offer])), first);

        static List<Color> Tints(SceneObject offer) => offer.GetAllInChildren<Graphic>().ConvertAll(graphic => graphic.Color);
    }

    /// <summary>
    /// From 100 keys the first box leaves 50, which still covers a repeat, and the repeat leaves 0.
    /// The plate must then have at most 60% of its earlier brightness.
    /// </summary>
    [Fact]
    public void TheOfferToBuyOnceMoreDarkensWhenTheBoxJustBoughtLeftTooFewKeys()
    {
        OpenRunes(keys: 100);
        Game.Click("Boxes1");
        var draw = Game.WaitFor<PopupRandomRuneDraw>();
        var first = Revealed(draw, 1);
        var affordable = RepeatOfferBrightness(draw);

        Game.Click(draw.GoRedrawButtonText);
        Game.RunUntil(() => !first[0].IsAlive());
        Revealed(draw, 1);

        Assert.Equal(0, Keys);
        Assert.InRange(RepeatOfferBrightness(draw), 0, affordable * 0.6f);
    }

    [Fact]
    public void TheConfirmBoxShowsASlotThatTheKeysDoNotCoverAsItIs()
    {
        OpenRunes(keys: 2500);
        Game.RunFrames(2);
        var slot = Popup.gameObjects["slotAddButton"];
        // The colours are noted while the slot is affordable, as the reference for the copy that
        // the confirm box shows later at 40 keys.
        var affordable = Colors(slot);

        CashDataManager.I.SetCurrency(ECurrency.Key, 40);
        Game.RunFrames(2);
        Game.Click(slot);
        var copy = Game.WaitFor<PopupMessage>().gameObjects["objectPanel"].Children.Single();
        Game.RunFrames(2);

        // The frame of the copy is a sunken plate; what stands on it keeps its own colours.
        Assert.Equal([Color.White, .. affordable.Skip(1)], Colors(copy));
        Assert.True(LooksDisabled("slotAddButton"));

        static List<Color> Colors(SceneObject node) => node.GetAllInChildren<Graphic>().ConvertAll(graphic => graphic.Color);
    }

    /// <summary>
    /// With grants cut off, the purchase can end only by its timeout. Input must be blocked one
    /// second before GainWaitSeconds and free one second after it.
    /// </summary>
    [Fact]
    public void ASlotThatNeverArrivesGivesTheInputBack()
    {
        OpenRunes(keys: 100);
        LoseGrants();

        BuySlot();

        Game.RunSeconds(CashDataManager.GainWaitSeconds - 1);
        Assert.True(Game.IsInputBlocked);
        Game.RunSeconds(2);
        Assert.False(Game.IsInputBlocked);
    }

    [Fact]
    public void TheLibraryGreysWhatIsMissingAndEquipsNothing()
    {
        OpenRunes(keys: 0, player => player.AddRune(Calm));
        Game.Click("Library");
        var library = Game.WaitFor<PopupRuneLibrary>();
        Game.RunSeconds(0.5f);
        var cards = Game.FindAll<RuneButton>(library.SceneObject);

        Assert.Equal(50, cards.Count);
        // Single also fails if a second icon is untinted, so this proves that only the owned rune
        // is shown in full colour.
        Assert.Equal(Calm, cards.Single(card => Util.GetImageColor(card.GoIcon) == Color.White).runeKey);
        Game.Click(cards[0]);
        var tooltip = Game.WaitFor<TooltipRune>();
        Assert.Equal((1, false), (tooltip.runeLevel, tooltip.showEquip));
    }

    private void OpenRunes(int keys, Action<PlayerDataManager>? adjust = null)
    {
        StartWith(keys, adjust);
        Game.Click("LobbyView/Runes");
        Game.WaitFor<PopupRune>();
    }

    private bool LooksDisabled(string offer)
    {
        var control = Popup.gameObjects[offer];
        // Unaffordable offers must stay pressable, because the press is what tells the player what
        // is missing. A control that is really switched off therefore fails here instead of
        // counting as dimmed.
        Assert.True(Util.IsInteractable(control), $"{offer} cannot be pressed.");
        return control.GetInChildren<CanvasColorGroup>()!.groupColor != Color.White;
    }

    // Between the texts of the repeat button lies its bare plate. The pointer is moved off it, which would light it up.
    private float RepeatOfferBrightness(PopupRandomRuneDraw draw)
    {
        Game.MoveTo(Vector2.Zero);
        Game.RunFrames();
        var (name, price) = (draw.GoRedrawButtonText.Rect.ScreenBounds, draw.GoRedrawPriceText.Rect.ScreenBounds);
        // Samples midway between the two texts: a name ending at x 200 and a price starting at 240
        // give x 220, at the height of the name's centre.
        var gap = new Vector2((name.Max.X + price.Min.X) / 2, name.Center.Y);
        var color = Game.ColorAt(gap);
        return color.R + color.G + color.B;
    }

    private void BuySlot()
    {
        Game.Click("slotAddButton");
        Game.Click("proceedButton");
    }

    private List<RuneButton> Revealed(PopupRandomRuneDraw draw, int count)
    {
        // The close button appears only when the reveal is over, and a large draw takes long,
        // hence the generous timeout. The extra half second lets the cards settle before each is
        // tested for being reachable.
        Game.WaitFor("PopupRandomRuneDraw/Close", timeoutSeconds: 90);
        Game.RunSeconds(0.5f);
        var cards = Game.FindAll<RuneButton>(draw.SceneObject);
        Assert.Equal(count, cards.Count(card => Game.CanReach(card.SceneObject)));
        return cards;
    }

    private IEnumerable<string?> KeyUses() => Game.Events("UseKeys").Select(entry => (string?)entry["use_key_place"]);
}
