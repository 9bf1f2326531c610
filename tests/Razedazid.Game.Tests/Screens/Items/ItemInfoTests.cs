/*
 * Checks the item popup and the dialogs opened from it: which tab it opens on, how ability and
 * proficiency points are spent, how it pauses a battle, and how stats are worded. Most tests start
 * in the lobby or a battle and open the popup through Show, which waits until it has settled. A
 * few open it as a player would, by clicking cards, or set it up as an enemy's. Spending is
 * checked on both sides, in the player's data and in the figures on screen.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class ItemInfoTests : IDisposable
{
    private const EUnitId Unit = EUnitId.Fire_1;

    private static readonly GameItemId Item = new(Unit);

    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// If only one tab has something to spend, that one opens. With points for both, as at level 8
    /// with 60, the origin decides: the overview leads to proficiency, anything else to abilities.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false, "AbilityTab")]
    [InlineData(8, 0, true, "AbilityTab")]
    [InlineData(1, 60, false, "ProficiencyTab")]
    [InlineData(8, 60, false, "AbilityTab")]
    [InlineData(8, 60, true, "ProficiencyTab")]
    public void AUnitOpensOnTheTabWithWorkToDoOrElseOnTheOneItCameFrom(int level, int points, bool fromOverview, string tab)
    {
        game.StartInLobby(PreparedSave.Early with { UnitLevel = level, ProficiencyPoints = points });
        // The overview stays open underneath, and that is how the popup can tell where it was
        // opened from.
        if (fromOverview)
        {
            game.Open<PopupProficiency>(PopupProficiency.Address);
        }

        var popup = Show(Item, level);

        // Single also demands that exactly one page is active.
        Assert.Equal(tab, popup.tabView.tabPanels.Single(page => page.Value.ActiveSelf).Key.SceneObject.Name);
    }

    [Fact]
    public void AbilityPointsAreSpentFromTheListAndFromThePopupAndTheFiguresFollow()
    {
        game.StartInLobby(PreparedSave.Midway with { ProficiencyPoints = 0 });
        var popup = Show(Item, 8);
        // Taken before anything is spent, as the later sums count from these figures.
        var (health, points) = (popup.unitStat.MaxHealth, Player.GetUnitAbilityPoints(Unit));
        var entry = game.Find<AbilityButton>(ability => ability.abilityId == EAbilityId.MaxHealthUP);

        game.Click(entry.upButton);
        game.RunSeconds(1);
        Assert.True(popup.unitStat.MaxHealth > health);
        Assert.Contains(game.Texts, text => text.Contains($"{popup.unitStat.MaxHealth}"));
        Assert.Equal(Descriptions.OfAbility(entry.abilityId, 1, popup.unitStat), entry.goSummary.Require<Label>().Text);

        game.Click(entry);
        game.RunSeconds(0.5f);
        var details = game.Find<PopupAbilityLevelUp>();
        // Buys until the button switches itself off, so the number of levels need not be known
        // here.
        while (details.buttons["buyButton"].Interactable)
        {
            game.Click(details.gameObjects["buyButton"]);
        }

        var level = Player.GetUnitAbilityLevel(Unit, EAbilityId.MaxHealthUP);
        // At least one level was bought in the dialog and at least one point is left, so it was
        // the required level, shown in red, that ended the buying.
        Assert.InRange(level, 2, points - 1);
        Assert.Equal(new Color(0.6f, 0, 0), details.texts["requiredLevel"].Color);
        Assert.Equal("Lv." + level, Util.GetText(entry.goLevel));
        // Each level costs one point: 7 points and level 3 would leave "4".
        Assert.Equal($"{points - level}", Util.GetText(popup.skillPointButton.amountTextGo));
        Assert.True(entry.requiredLevelLabel.ActiveSelf);
        Assert.False(entry.upButton.Interactable);
    }

    [Fact]
    public void ADialogOverAnotherPutsAwayTheTitleBehindItsOwnUntilItClosesButATooltipLeavesTitlesAlone()
    {
        game.StartInLobby(PreparedSave.Midway);
        Show(Item, 8);
        const string back = "UI/#유닛정보";

        game.Click(game.Find<AbilityButton>(entry => entry.abilityId == EAbilityId.FireAttribute));
        var front = game.WaitFor<PopupAbilityLevelUp>();
        game.RunSeconds(0.5f);
        Assert.Null(game.TryFindTerm(back));
        Assert.True(front.goPopupTitle.ActiveInHierarchy);

        // The tooltip's task is started and left to run; awaiting it here is not needed, as the
        // next line waits for the tooltip to appear.
        front.gameObjects["desc2"].Require<TooltipBuffLinkHandler>().ShowTooltip(EBuffId.Burn).Forget();
        game.WaitFor<TooltipBuff>();
        Assert.True(front.goPopupTitle.ActiveInHierarchy);

        // The first press closes only the tooltip and the second the dialog, so each is waited for
        // in turn.
        game.PressEscape();
        game.WaitUntilNo<PopupTooltip>();
        game.PressEscape();
        game.WaitUntilNo<PopupAbilityLevelUp>();
        Assert.NotNull(game.TryFindTerm(back));
    }

    [Fact]
    public void AProficiencyLevelCostsStoneAndItsPointsMoveInAndOutOfAnAbility()
    {
        game.StartInLobby(PreparedSave.Early with { UnitLevel = 1, ProficiencyPoints = 60 });
        game.Click("Proficiency");
        game.Click(game.WaitFor<PopupProficiency>().fire1!.GetInChildren<UnitButton>()!);
        game.RunSeconds(0.5f);
        var popup = game.Find<PopupItemInfo>();

        // Bought twice in a row, with the stats checked in between because the purchase sets up
        // the lobby behind the popup again.
        game.Click(popup.goProficiencyLevelUpButton);
        Assert.True(popup.unitStat.MaxHealth > 0, "The stats are blank while the lobby is set up again.");
        game.Click(popup.goProficiencyLevelUpButton);
        // The two levels cost 2 and 4 of the 10 stones. The 4 left do not pay for a third, hence
        // the disabled button and the notice.
        Assert.Equal((2, 10 - 2 - 4), (Item.ProficiencyLevel(), Player.GetCurrency(ECurrency.Stone)));
        Assert.False(Util.IsInteractable(popup.goProficiencyLevelUpButton));
        Assert.True(popup.goNotEnoughStone.ActiveSelf);

        var entry = game.Find<ProfAbilityButton>(ability => ability.profAbilityId == EProfAbilityId.BasePower);
        game.Click(entry);
        game.RunSeconds(0.5f);
        var details = game.Find<PopupProfAbilityLevelUp>();
        Assert.False(details.goPrevPanel.ActiveSelf || Util.IsInteractable(details.goResetButton));
        // The order matters, as each button starts from the level the one before it left: max goes
        // from 0 to 2, down to 1, reset to 0 and up to 1. The maximum is 2 because proficiency
        // level 2 gave two points.
        foreach (var (button, level) in new[]
        {
            (details.goMaxButton, 2), (details.goDownButton, 1), (details.goResetButton, 0), (details.goUpButton, 1),
        })
        {
            game.Click(button);
            Assert.Equal((level, level), (Player.GetProfAbilityLevel(Item, EProfAbilityId.BasePower), entry.level));
        }

        game.RunSeconds(1);
        // One of the two points is in the ability, so one is free again.
        Assert.Equal("1", Util.GetText(popup.profSkillPointButton.amountTextGo));
    }

    [Fact]
    public void ABattleStaysPausedFromOneItemToTheNextAndResumesAtItsSpeed()
    {
        game.StartInBattle(PreparedSave.Midway);
        // A speed other than 1 is needed to tell a restored speed from a mere reset.
        BridgeSystem.I.GameSpeed = 2;
        BridgeSystem.I.ApplySpeed();

        game.Click(game.Find<RelicButton>());
        Assert.Equal(EGameItemType.Relic, game.WaitFor<PopupItemInfo>().itemId.type);
        var popup = Show(Item, 8);
        Assert.Equal(0, GameTime.Scale);
        // During a battle the popup only informs: levels cannot be bought here, and the ability
        // dialog below hides its buy button.
        Assert.False(Util.IsInteractable(popup.goProficiencyLevelUpButton));
        Assert.All(popup.goUnitStatPanel.Children, row => Assert.True(row.ActiveSelf));

        game.Click(game.Find<AbilityButton>());
        game.RunSeconds(0.5f);
        Assert.False(game.Find<PopupAbilityLevelUp>().gameObjects["buyButton"].ActiveSelf);

        // Two presses are enough, one for the ability dialog and one for the item popup, so the
        // unit took the relic's place instead of piling up on it.
        game.PressEscape();
        game.PressEscape();
        game.WaitUntilNo<PopupItemInfo>();
        Assert.Equal(2, GameTime.Scale);
    }

    [Fact]
    public void ClosingItOverTheRelicChoiceLeavesTheBattlePaused()
    {
        game.StartInBattle(PreparedSave.Midway);
        game.Open<PellgrovePopup>(BattleAddresses.VictoryTower);
        Show(new GameItemId(ERelicId.Potato), 1);

        game.PressEscape();
        game.WaitUntilNo<PopupItemInfo>();

        // The relic choice underneath still needs the battle stopped, so closing the item over it
        // must not restore the speed.
        Assert.Equal(0, GameTime.Scale);
    }

    [Fact]
    public void AnEnemyShowsItsFirstAbilityAndNothingToSpend()
    {
        game.StartInBattle(PreparedSave.Early);

        // An enemy is not in the player's inventory, so its level is set by hand in the setup
        // callback instead of being synced.
        var popup = game.Open<PopupItemInfo>(PopupItemInfo.Address, info =>
        {
            info.Init(new GameItemId(EUnitId.Ice_3));
            (info.level, info.bEnemy) = (4, true);
        });

        Assert.Equal([1, 0, 0, 0, 0], game.FindAll<AbilityButton>().Select(entry => entry.level));
        Assert.Null(game.TryFind("ProficiencyTab"));
        Assert.Empty(game.FindAll<AbilityPointButton>(popup.SceneObject));
    }

    [Fact]
    public void StatRowsSpellOutGainsAndLossesAndBreakOnlyBeforeTheValue()
    {
        game.SignIn().Language = "en";
        // The rates apply to the base. Maximum health is 100 - 25 = 75, power is 20 + 20 x (0.25 +
        // 0.25) + 3 = 33, and movement is 2 - 0.6 = 1.4.
        var stat = new UnitStat
        {
            Level = 1,
            Health = 50,
            MaxHealthBase = 100,
            AdditionalMaxHealthRate = -0.25f,
            PowerBase = 20,
            AdditionalPowerRate = 0.25f,
            AdditionalPowerRateAcc = 0.25f,
            AdditionalPower = 3,
            MovementSpeedBase = 2,
            AdditionalMovementSpeedRate = -0.3f,
            ActionSpeedBase = 0.5f,
        };

        // Underscores stand for the no-break spaces, so the one ordinary space left in each row,
        // before the value, is the only place where it may wrap.
        Assert.Equal(
            [
                "Health:_ <b>50_/_75</b>",
                "Shield:_ <b>0</b>",
                "Max_health:_ <b>75</b>_(100_+_(-25))",
                "Power:_ <b>33</b>_(20_+_10_+_3)",
                "<nobr>Movement_speed:_</nobr> <b>1.40</b>_(2_+_(-0.6))",
                "Attack_speed:_ <b>0.50</b>",
            ],
            UnitStatText.Rows(stat).Select(row => row.Replace('\u00A0', '_')));
    }

    private PopupItemInfo Show(GameItemId item, int level)
    {
        // The popup is synced with the inventory, so purchases made in it show up; the half second
        // lets it finish opening before it is looked up.
        game.Run(PopupItemInfo.Open(item, level, syncInventory: true));
        game.RunSeconds(0.5f);
        return game.Find<PopupItemInfo>();
    }
}
