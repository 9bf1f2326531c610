/*
 * Checks that the balance the player sees and the stored one stay in step through saves,
 * purchases, sign-ins, timers and failures. ChangeCurrency alters the visible balance at once, and
 * SaveToFirestore carries the difference to the store. Grant and Stored work on the stored side,
 * while Faults fails or holds a named operation so that others can happen in between. xUnit builds
 * a new instance for each test case, so each starts with its own signed-in game.
 */
namespace Razedazid.Game.Tests.Shop;

public sealed class CashDataTests : IDisposable
{
    /// <summary>
    /// The operation name that Faults matches for a save. It has to be a constant because an
    /// InlineData attribute uses it too.
    /// </summary>
    private const string Saves = "update CashData";

    private readonly SignedInGame _game = new();

    private static CashDataManager Cash => CashDataManager.I;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Plays random steps against a simple model: the balance must equal start + earned - spent,
    /// however grants, spends, saves and faults interleave. The fixed seed repeats the same
    /// sequence on each run.
    /// </summary>
    [Fact]
    public void RandomGrantsSpendsSavesAndFailuresNeitherLoseNorInventCurrency()
    {
        const long start = 1_000_000;
        var random = new Random(5);
        _game.Grant(ECurrency.Key, (int)start);
        // Cleared after the opening grant, so that the log's sum at the end covers only what the
        // loop earned.
        Cash.AcquiredCurrencyLogs.Clear();
        long earned = 0, spent = 0;
        IDisposable? fault = null;
        var saves = new List<Task>();

        for (var step = 0; step < 3000; step++)
        {
            var amount = random.Next(1, 50);
            switch (random.Next(8))
            {
                case 0:
                    // Counted as earned before the answer arrives. The model may therefore run
                    // ahead of the balance, which is why the two are compared only after frames
                    // have run.
                    FbFunctionsManager.I.CallHttpsFunction("ReceiveCombatRewards", new() { ["key"] = amount }).Forget();
                    earned += amount;
                    break;
                case 1:
                    // A refused change must leave the balance alone, so it adds nothing to the
                    // model either.
                    earned += Cash.ChangeCurrency(ECurrency.Key, amount) ? amount : 0;
                    break;
                case 2:
                    spent += Cash.ChangeCurrency(ECurrency.Key, -amount) ? amount : 0;
                    break;
                case 3 or 4:
                    // Not awaited, so that saves overlap each other and the changes made after
                    // them.
                    saves.Add(Cash.SaveToFirestore());
                    break;
                case 5:
                    fault?.Dispose();
                    // The previous fault is lifted first, so one at most is in force. An even
                    // amount fails saves twice, an odd one holds them until the fault is disposed.
                    fault = amount % 2 == 0 ? _game.Services.Faults.Fail(Saves, times: 2) : _game.Services.Faults.Hold(Saves);
                    break;
                case 6:
                    _game.Services.Pump();
                    break;
                default:
                    _game.RunFrames();
                    Assert.Equal(start + earned - spent, Cash.GetCurrency(ECurrency.Key));
                    break;
            }
        }

        // A fault still in force could fail or hold the closing save.
        fault?.Dispose();
        _game.Run(Cash.SaveToFirestore());
        _game.RunFrames();

        // Proves that the run did meet failing saves; without one, the balances below would say
        // nothing about recovery.
        Assert.Contains(saves, save => save.IsFaulted);
        Assert.Equal(start + earned - spent, _game.Stored(ECurrency.Key));
        Assert.Equal(start + earned - spent, Cash.GetCurrency(ECurrency.Key));
        Assert.Equal(earned, Cash.AcquiredCurrencyLogs.Sum(gain => gain.after - gain.before));
    }

    /// <summary>
    /// From 3 keys, -3 leaves exactly 0 and passes, while -4 would leave -1. A change of 0, one
    /// that takes 3 beyond the int range, and any gain of EtherElement here are refused with the
    /// balance untouched.
    /// </summary>
    [Theory]
    [InlineData(ECurrency.Key, -3, true, 0)]
    [InlineData(ECurrency.Key, -4, false, 3)]
    [InlineData(ECurrency.Key, 0, false, 3)]
    [InlineData(ECurrency.Key, int.MaxValue, false, 3)]
    [InlineData(ECurrency.EtherElement, 5, false, 0)]
    public void AChangeMustLeaveAValidAccountBalance(ECurrency currency, int delta, bool accepted, int held)
    {
        _game.Grant(ECurrency.Key, 3);

        // The tuple is evaluated left to right, so the balance is read after the change was tried.
        Assert.Equal((accepted, held), (Cash.ChangeCurrency(currency, delta), Cash.GetCurrency(currency)));
    }

    [Fact]
    public void UnsavedChangesSurviveANewSignInAndQuittingButNeverReachAnotherAccount()
    {
        Cash.ChangeCurrency(ECurrency.Stone, 4);
        _game.Run(SignedInGame.SignIn(FbAuthManager.ELoginType.Guest));
        Assert.Equal(4, Cash.GetCurrency(ECurrency.Stone));

        // Another account: the 4 unsaved stones must stay behind. Quitting then has to save the 1
        // added here, so a stored 5 would mean a leak and 0 a lost change.
        _game.Run(SignedInGame.SignIn(FbAuthManager.ELoginType.Google));
        Cash.ChangeCurrency(ECurrency.Stone, 1);
        _game.Quit();

        Assert.Equal(1, _game.Stored(ECurrency.Stone));
    }

    [Fact]
    public void APurchaseIsJudgedByTheBalanceThePlayerSees()
    {
        // These keys exist only on the client so far, and the purchase has to succeed on them all
        // the same.
        Cash.ChangeCurrency(ECurrency.Key, 30);

        var result = _game.Run(FbFunctionsManager.I.PurchaseItem("razedazid_stone_daily"));

        Assert.True(result.IsSuccess());
        Assert.Equal((0, 10), (Cash.GetCurrency(ECurrency.Key), Cash.GetCurrency(ECurrency.Stone)));
        Assert.False(Cash.IsPurchasable("razedazid_stone_daily"));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Cash.IsPurchasable("razedazid_stone_daily"));
    }

    /// <summary>
    /// The purchase is stopped once at its save and once at the server call. It costs 60 of the 70
    /// keys, so 10 are free while it is pending and spending 50 must fail. Afterwards 10 - 4 leaves
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(Saves)]
    [InlineData("call PurchaseItems")]
    public void KeysThatTheServerIsAboutToTakeCannotBeSpentHereToo(string slowOperation)
    {
        Cash.ChangeCurrency(ECurrency.Key, 70);
        Task<FuncReturn> purchase;
        using (_game.Services.Faults.Hold(slowOperation))
        {
            purchase = FbFunctionsManager.I.PurchaseItem("razedazid_stone_1");
            _game.RunFrames(3);
            Assert.False(Cash.ChangeCurrency(ECurrency.Key, -50));
        }

        Assert.True(_game.Run(purchase).IsSuccess());
        Assert.True(Cash.ChangeCurrency(ECurrency.Key, -4));
        _game.Run(Cash.SaveToFirestore());
        Assert.Equal((6, 6, 10), (Cash.GetCurrency(ECurrency.Key), _game.Stored(ECurrency.Key), _game.Stored(ECurrency.Stone)));
    }

    [Fact]
    public void AnAmountLoweredUnderASaveLeavesNoDebtAndLaterSavesWork()
    {
        _game.Grant(ECurrency.Key, 50);
        Cash.ChangeCurrency(ECurrency.Key, -40);
        Cash.ChangeCurrency(ECurrency.Stone, 3);
        Task save;
        using (_game.Services.Faults.Hold(Saves))
        {
            save = Cash.SaveToFirestore();
            // The store drops from 50 to 20 while a spend of 40 is under way. That save must fail,
            // and the visible balance stops at 0 instead of -20.
            _game.Grant(ECurrency.Key, -30);
        }

        Assert.Throws<ServiceException>(() => _game.Run(save));
        Assert.Equal((0, 20), (Cash.GetCurrency(ECurrency.Key), _game.Stored(ECurrency.Key)));

        // Only 20 of the spend still counts, matching what was left in the store: 20 + 5 - 20 = 5.
        // The 3 stones from the failed save arrive with this one.
        _game.Grant(ECurrency.Key, 5);
        _game.Run(Cash.SaveToFirestore());
        Assert.Equal((5, 5, 3), (Cash.GetCurrency(ECurrency.Key), _game.Stored(ECurrency.Key), _game.Stored(ECurrency.Stone)));
    }

    [Fact]
    public void ATimerThatPassesAfterALogoutAsksNobody()
    {
        _game.Run(SignedInGame.SignIn(FbAuthManager.ELoginType.Google));
        _game.Run(FbFunctionsManager.I.CallHttpsFunction("StartCombat"));
        // The logout falls between the start of the timer and its end.
        FbAuthManager.I.Logout();

        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.RunFrames(5);

        Assert.False(PellgrovePopupManager.I.HasAnyPopup);
    }

    [Fact]
    public void TwoTimersThatPassTogetherAskTheServerOnce()
    {
        _game.Run(FbFunctionsManager.I.PurchaseItem("razedazid_key_ads"));
        _game.Run(FbFunctionsManager.I.CallHttpsFunction("StartCombat"));
        var requests = new List<string>();
        // Attached after the two setup calls, so the list holds only what the passing timers
        // cause.
        _game.Services.Faults.Requested += requests.Add;

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The answer is held back for five frames in which both timers have already passed; a
        // request per timer or per frame would show up in the list.
        using (_game.Services.Faults.Hold("call"))
        {
            _game.RunFrames(5);
        }

        _game.RunFrames(5);
        Assert.Equal(["call UpdateCashData"], requests);
        Assert.Equal(2, Cash.GetCurrency(ECurrency.AdsKeyTicket));
        Assert.Equal((DateTime.MaxValue, DateTime.MinValue), (Cash.GetAdsKeyUpdateDate(), Cash.GetKeyEnhancementUpdateDate()));
    }

    [Fact]
    public void TheWaitForAGainEndsEvenWhileTheGameIsPaused()
    {
        // With game time stopped, the wait can end only if it does not depend on scaled time. It
        // then returns an empty list, as nothing was gained.
        GameTime.Scale = 0;
        Cash.AcquiredCurrencyLogs.Clear();

        Assert.Empty(_game.Run(Cash.WaitForAnyGain(), timeoutSeconds: 11));
    }
}
