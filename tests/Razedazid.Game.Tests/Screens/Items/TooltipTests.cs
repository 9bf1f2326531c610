/*
 * Checks where tooltips appear, what they say and what their buttons do, by playing the game
 * through a GameDriver. Each test starts the lobby or a battle from a prepared save, opens a
 * PopupTooltip by a click, a hold or a direct call, and then reads the scene. The start has to
 * come first, because the private helpers look up live objects such as RelicBar and RuneMarker.
 * The tests that loop over screen shapes close the tooltip before each resize, so that a later
 * search can't find the body of the round before.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class TooltipTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no case sees the game state of
    /// another, and Dispose releases the driver after each.
    /// </summary>
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// World Y grows upwards, so a body whose top is at control.Min.Y - 10 hangs 10 units under the
    /// control. At the bottom right there is no room for that, and the body has to lie wholly above
    /// the control instead.
    /// </summary>
    [Fact]
    public void ABodyHangsBelowItsControlUnlessTheScreenEndsThere()
    {
        game.StartInLobby(PreparedSave.Early);

        var (control, body) = OpenNoteAt(Align.Center);
        Assert.Equal(control.Min.X - 10, body.Min.X, tolerance: 0.1);
        Assert.Equal(control.Min.Y - 10, body.Max.Y, tolerance: 0.1);

        (control, body) = OpenNoteAt(Align.BottomRight);
        // World X is measured from the middle of the canvas, so half the canvas width is the right
        // edge of the screen.
        Assert.True(body.Min.Y >= control.Max.Y && body.Max.X <= Screen.CanvasSize.X / 2);
    }

    [Fact]
    public void ALongPressOnlyButtonIgnoresAClickAndItsTooltipLiesOverItsOwnLayer()
    {
        game.StartInLobby(PreparedSave.Early);
        // The click is switched off through the adjust callback, which runs before the control
        // joins the scene.
        var control = Control(Align.Center, button => button.Click = false);

        game.Click(control);
        Assert.Null(game.TryFind<PopupTooltip>());

        game.Hold(control, 0.7f);
        var host = game.WaitFor<PopupTooltip>();
        // The tooltip takes over the Menu layer that Control gave its button. Within that layer
        // the order 32767, the largest signed 16-bit value, puts it over the button.
        Assert.Equal((SortingLayers.Menu, 32767), (host.Canvas.SortingLayer, host.SortingOrder));
        Assert.False(game.IsInputBlocked);
    }

    /// <summary>
    /// Relies on the Midway save having one free slot and at least two unequipped runes: the first
    /// equip takes the slot, and the second is refused with a message.
    /// </summary>
    [Fact]
    public void ARuneIsEquippedWhileASlotIsFreeAndUnequippedAgain()
    {
        game.StartInLobby(PreparedSave.Midway);
        // ToList fixes the choice now, so spare[0] still names the same rune after it has been
        // equipped and would no longer pass the filter.
        var spare = Player.RuneSet.Where(rune => !Player.IsEquipped(rune)).ToList();

        PressInTooltipOf(spare[0], "equip");
        PressInTooltipOf(spare[1], "equip");
        Assert.Equal((true, false), (Player.IsEquipped(spare[0]), Player.IsEquipped(spare[1])));
        game.WaitFor<PopupMessage>();
        game.RunSeconds(0.3f);
        Assert.Contains(Util.loc("Goods/#NotEnoughRuneSlotMsg"), game.Texts);

        // The refusal message is still open and has to go before the next tooltip is used.
        game.PressEscape();
        PressInTooltipOf(spare[0], "unequip");
        Assert.False(Player.IsEquipped(spare[0]));
    }

    [Fact]
    public void RunesOfOneKindAreAddedUpInOneLine()
    {
        RuneKey[] runes = [new(ERuneId.SpeedRune, ERarityGrade.Common), new(ERuneId.SpeedRune, ERarityGrade.Rare)];
        game.StartInLobby(PreparedSave.Early, player => Array.ForEach(runes, rune =>
        {
            player.AddRune(rune, 2);
            player.EquipRune(rune);
        }));

        game.Click("RuneMarker");
        game.RunSeconds(0.2f);

        // Both are at level 2, so together they are worth a common rune of level 2 + 4 x 2.
        var asOne = Descriptions.OfRune(runes[0], 10, 10);
        // The whole text is compared, so a second line for the rare rune would fail the test as
        // surely as a wrong sum.
        Assert.Equal($"<size=22> - {asOne}</size>", Util.GetText(game.Find<TooltipRuneEffect>().go));
    }

    /// <summary>
    /// On land 1 the text is the stage line alone. Land 2 brings it to 5 lines with 105%, and two
    /// clears bring it to 16 lines with 125%. Counting the lines catches an entry that doesn't
    /// apply, which a search for the expected words would miss.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "Stage 3")]
    [InlineData(2, 0, 5, " 105%")]
    [InlineData(2, 2, 16, " 125%")]
    public void TheDifficultyListsOnlyWhatApplies(int land, int clears, int lines, string expected)
    {
        // The expected words are English, so the language is set before the tooltip builds its
        // text.
        game.StartInLobby(PreparedSave.Early with { Land = land, Stage = 3, Clears = clears }).Language = "en";

        game.Open<PopupTooltip>(PopupTooltip.Address, host =>
            host.ShowCustomTooltip(new Template(TooltipDifficulty.Template), game.Find("RelicMarker").Transform, 0, 10));

        var text = Util.GetText(game.Find<TooltipDifficulty>().go);
        Assert.Contains(expected, text);
        Assert.Equal(lines, text.Split('\n').Length);
    }

    [Fact]
    public void TheLongestDifficultyKeepsClearOfTheStartButtonAndTheCountersAtEverySupportedShape()
    {
        game.StartInLobby(PreparedSave.Late with { Clears = 12 });
        var start = game.Find("startButton");
        // The counters are found through their KeptClearOfTooltips component, so this breaks if
        // the component is taken off the currency bar.
        var counters = CurrencyBar.I.SceneObject.GetInChildren<KeptClearOfTooltips>()!.SceneObject;

        // The shapes have width to height ratios of about 1.33, 1.78 and 2.37, from narrow to very
        // wide.
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            game.RunFrames(2);
            game.Click(game.Find<StageInfo>());
            var body = game.WaitFor<TooltipDifficulty>();
            // The bounds are read only after a few frames, when the tooltip has had time to be
            // laid out and moved into place.
            game.RunFrames(3);

            var bounds = body.Rect.ScreenBounds;
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(bounds.Min), $"off the screen at {width}x{height}");
            Assert.All([start, counters], control => Assert.False(
                control.Rect.ScreenBounds.Overlaps(bounds), $"over {control} at {width}x{height}"));
            game.PressEscape();
            game.WaitUntilNo<PopupTooltip>();
        }
    }

    [Fact]
    public void ARuneInTheBarKeepsItsTooltipOffItAndOffTheWaveCounterAtEverySupportedShape()
    {
        game.StartInBattle(PreparedSave.Midway).RunSeconds(4);
        var counter = game.Find("Wave");
        var track = game.Find<CombatView>().Minimap.SceneObject;

        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            game.RunFrames(2);
            // The rune is looked up again in each round, after the resize, so its bounds belong to
            // the present shape.
            var rune = game.FindAll<RuneButton>(RelicBar.I.SceneObject).First().SceneObject;
            game.Click(rune);
            var body = game.WaitFor<TooltipRune>();
            game.RunFrames(3);

            var bounds = body.Rect.ScreenBounds;
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(bounds.Min), $"off the screen at {width}x{height}");
            Assert.All([rune, counter, track], control => Assert.False(
                control.Rect.ScreenBounds.Overlaps(bounds), $"over {control} at {width}x{height}"));

            // It gets past them along the top edge, still hanging just below its rune.
            var (runeBounds, bodyBounds) = (rune.Rect.WorldBounds, body.Rect.WorldBounds);
            Assert.Equal(runeBounds.Min.Y - 10, bodyBounds.Max.Y, tolerance: 0.5);
            // The body may slide sideways to get past the obstacles, but only so far that the
            // middle of its rune stays within its width.
            Assert.InRange(runeBounds.Center.X, bodyBounds.Min.X, bodyBounds.Max.X);
            game.PressEscape();
            game.WaitUntilNo<PopupTooltip>();
        }
    }

    [Fact]
    public void ABuffsNameInADescriptionExplainsTheBuffAndOtherWordsDoNothing()
    {
        game.StartInLobby(PreparedSave.Early).Run(PopupItemInfo.Open(new GameItemId(ERelicId.FireWand), 1, syncInventory: false));
        game.RunSeconds(0.5f);
        var description = game.Find<PopupItemInfo>().goDesc.Require<Label>();
        Assert.StartsWith(Util.loc("K/#TriggerType_Attack") + ": ", description.Text);
        // The points are grouped by the link under them, and the null key holds those on words
        // without a link.
        var points = GameDriver.PointsByLink(description);

        game.Click(points[null].First());
        Assert.Null(game.TryFind<PopupTooltip>());

        game.Click(points["Burn"].First());
        Assert.Equal(EBuffId.Burn, game.WaitFor<TooltipBuff>().buffId);
    }

    /// <summary>
    /// Builds a button with a note on the Menu layer. The adjust callback runs before the button is
    /// put under the relic bar, so its settings are in place when the button enters the scene, and
    /// two frames then let it be laid out.
    /// </summary>
    private SceneObject Control(Align place, Action<TooltipButton>? adjust = null)
    {
        var control = Slot(60).At(place).OnLayer(SortingLayers.Menu).WithTooltip("Title", "Some words.");
        adjust?.Invoke(control.Require<TooltipButton>());
        control.Under(RelicBar.I.SceneObject);
        game.RunFrames(2);
        return control;
    }

    /// <summary>
    /// Opens a note, measures it and closes it again. The body is measured before the closing
    /// click, since it is gone afterwards, and Single fails unless the panel holds exactly one
    /// body.
    /// </summary>
    private (Rect Control, Rect Body) OpenNoteAt(Align place)
    {
        var control = Control(place);
        game.Click(control);
        game.RunFrames(3);
        var body = game.Find<PopupTooltip>().contentPanel.Children.Single().Rect.WorldBounds;
        // A click away from the control closes the note. Waiting until it is gone lets the next
        // call open one of its own.
        game.Click(new Vector2(5, 300));
        game.WaitUntilNo<PopupTooltip>();
        return (control.Rect.WorldBounds, body);
    }

    /// <summary>
    /// Opens the rune's tooltip by a direct call, with RuneMarker only as the anchor, so the rune
    /// needn't be on show. The final wait needs the tooltip to close after the press, even when
    /// equipping is refused.
    /// </summary>
    private void PressInTooltipOf(RuneKey rune, string button)
    {
        var target = game.Find("RuneMarker").Transform;
        game.Open<PopupTooltip>(PopupTooltip.Address, host => host.ShowRuneTooltip(rune.id, rune.grade, 1, target, true, true));
        game.Click(button);
        game.WaitUntilNo<PopupTooltip>();
    }
}
