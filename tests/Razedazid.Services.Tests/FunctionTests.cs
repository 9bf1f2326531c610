/*
 * Calls the backend functions by name as the game does and checks their result codes and the
 * balances they leave in CashData. The base class signs a guest in, then the constructor here logs
 * in, so each test starts with a new account holding 2 ad tickets and no keys or stones. Give sets
 * up balances, Buy and Redeem return result codes, and Held reads what is stored. Cooldowns and
 * timers are tested by moving the clock to the exact moment found in the stored data.
 */
namespace Razedazid.Services.Tests;

public sealed class FunctionTests : ServicesTest
{
    private const string AdTimer = "Timestamps.NextAdsKeyReward";
    private const string KeyTimer = "Timestamps.NextKeyEnhancementReward";

    private readonly IReadOnlyDictionary<string, object?> _firstLogin;

    public FunctionTests() => _firstLogin = Call("Login", "{'deviceId':'first'}");

    [Fact]
    public void OnlyTheFirstLoginIsNewAndTheAccountOutlivesARestart()
    {
        Call("ReceiveStoneRewards", "{'stone':7}");
        var created = Now;
        Clock.Advance(TimeSpan.FromDays(1));
        Restart();

        var again = Call("Login", "{'deviceId':'second'}");

        Assert.Equal((true, false), (_firstLogin["isNewUser"], again["isNewUser"]));
        Assert.Equal(_firstLogin["userCode"], again["userCode"]);
        // The options carry the same seed in both runs, yet a new login must hand out different
        // seeds.
        Assert.NotEqual(_firstLogin.At("newSeeds.RandomBox"), again.At("newSeeds.RandomBox"));
        Assert.Equal((7, 2, 0), (Held("Stone"), Held("AdsKeyTicket"), Held("Key")));
        Assert.Equal("second", Stored("ClientData", "DeviceId"));
        // The clock moved by a day between the logins, so the two dates show that the creation
        // date was not overwritten.
        Assert.Equal((created, Now), (Stored("ClientData", "CreatedAccountDate"), Stored("ClientData", "LastLoginDate")));
    }

    [Fact]
    public void AnAccountThatCalledEveryFunctionFindsItAllAfterARestartAndNobodyElseCan()
    {
        Run(Document("PlayerData/user:me").WriteAsync(Json("{'level':3}")));
        Run(Document("RuneData/user:me").WriteAsync(Json("{'runes':[1,2]}")));
        Call("ReceiveMailRewards", "{'mailIds':['welcome']}");
        Call("RedeemCoupon", "{'couponCode':'KESTRUNE'}");
        Call("ReceiveStageRewards", "{'landId':1,'stageId':2,'isInfinityMode':false}");
        Call("ReceiveCombatRewards", "{'ether':1,'fragment':1,'kill':1,'key':5}");
        Call("ReceiveStoneRewards", "{'stone':7}");
        Assert.Equal(0L, Buy("'razedazid_stone_1'"));
        Call("StartCombat");
        Call("UpdateCashData");
        string[] collections = ["PlayerData", "RuneData", "CashData", "ClientData"];
        // Keeps the resolved paths, which still name the first account after another guest has
        // signed in.
        string[] mine = [.. collections.Select(collection => Document($"{collection}/user:me").Path)];
        var before = mine.Select(Read).ToArray();

        Restart();

        Assert.Equal(before, mine.Select(Read));
        // Keys: 100 from the mail, 100 from the coupon, 20 from the stage and 5 from combat, less
        // 60 for the purchase, make 165. Stones: 10 from the mail, 7 as a reward and 10 bought
        // make 27.
        Assert.Equal((165, 27, 5), (Held("Key"), Held("Stone"), Held("KeyEnhancementTicket")));
        Auth.SignOut();
        Run(Auth.SignInAnonymouslyAsync());
        Call("Login", "{'deviceId':'another'}");
        Assert.All(mine, path => Assert.Equal(EServiceError.PermissionDenied, Failure(Document(path).ReadAsync())));
        Assert.Equal(EServiceError.PermissionDenied, Failure(Document(mine[0]).WriteAsync(new Map())));

        string Read(string path) => DocumentJson.Write(Run(Document(path).ReadAsync()).Fields);
    }

    [Fact]
    public void ChangesReachTheListenerInOneSnapshotBeforeTheAnswer()
    {
        Give("Key", 60);
        var seen = new List<string>();
        var purchase = default(Task);
        // The callback first runs when Run pumps below, and by then purchase has been assigned.
        Document("CashData/user:me").Listen(cash => seen.Add(
            $"{cash.Fields.At("Currencies.Key")} {cash.Fields.At("Currencies.Stone")} {purchase!.IsCompleted}"));

        purchase = App.Functions("").CallAsync("PurchaseItems", Json("{'productIds':['razedazid_stone_1']}"));
        Run(purchase);

        // The first entry is the state before the purchase. The second shows keys and stones
        // changed together while the task was still incomplete, so the listener never sees a
        // half-finished purchase.
        Assert.Equal(["60 0 False", "0 10 False"], seen);
    }

    /// <summary>
    /// The stone product costs 60 keys and gives 10 stones, so two in one request need 120 and 119
    /// keys buy neither. An unknown id or a product repeated within its cooldown also refuses the
    /// whole request, however many keys there are.
    /// </summary>
    [Theory]
    [InlineData("'razedazid_stone_1'", 60, 0, 0, 10)]
    [InlineData("'razedazid_stone_1'", 59, -7, 59, 0)]
    [InlineData("'razedazid_stone_1','razedazid_stone_1'", 119, -7, 119, 0)]
    [InlineData("'razedazid_stone_1','unknown'", 500, -4, 500, 0)]
    [InlineData("'razedazid_runeBox_1'", 500, -4, 500, 0)]
    [InlineData("'razedazid_stone_daily','razedazid_stone_daily'", 500, -5, 500, 0)]
    [InlineData("", 500, -4, 500, 0)]
    public void APurchaseHappensWholeOrNotAtAll(string products, int keys, long code, long keysLeft, long stones)
    {
        Give("Key", keys);

        Assert.Equal(code, Buy(products));

        Assert.Equal((keysLeft, stones), (Held("Key"), Held("Stone")));
    }

    [Fact]
    public void AProductWithACooldownCanBeBoughtAgainWhenItEnds()
    {
        Give("Key", 500);
        Assert.Equal([0, -5], (long[])[Buy("'razedazid_stone_daily'"), Buy("'razedazid_stone_daily'")]);

        // Set to the very moment stored, so the cooldown has to be over at its end time and not
        // just after it.
        Clock.SetUtcNow((DateTime)Stored("CashData", "PurchasableTime.razedazid_stone_daily")!);

        Assert.Equal(0, Buy("'razedazid_stone_daily'"));
    }

    [Fact]
    public void AdTicketsRunOutAndComeBackWithTheirTimer()
    {
        // The two tickets of a new account pay for two purchases of 25 keys each, and the third
        // finds none left.
        Assert.Equal([0, 0, -7], Enumerable.Range(0, 3).Select(_ => Buy("'razedazid_key_ads'")));
        // The timer is still running, so this update must not bring tickets back.
        Call("UpdateCashData");
        Assert.Equal((50, 0), (Held("Key"), Held("AdsKeyTicket")));

        Clock.SetUtcNow((DateTime)Stored("CashData", AdTimer)!);
        Call("UpdateCashData");

        Assert.Equal(2, Held("AdsKeyTicket"));
        Assert.Null(Stored("CashData", AdTimer));
    }

    [Fact]
    public void KeyEnhancementTicketsAreToppedUpOncePerPeriod()
    {
        Call("StartCombat");
        var full = Held("KeyEnhancementTicket");
        Give("KeyEnhancementTicket", -2);
        Call("StartCombat");
        // The timer started by the first StartCombat has not ended, so the second one leaves the
        // two missing tickets missing.
        Assert.Equal(full - 2, Held("KeyEnhancementTicket"));

        Clock.SetUtcNow((DateTime)Stored("CashData", KeyTimer)!);
        // The update only clears the timer that has ended; it is the next StartCombat that fills
        // the tickets and starts a new one.
        Call("UpdateCashData");
        Assert.Null(Stored("CashData", KeyTimer));
        Call("StartCombat");

        Assert.Equal(full, Held("KeyEnhancementTicket"));
        Assert.True((DateTime)Stored("CashData", KeyTimer)! > Now);
    }

    /// <summary>
    /// Negative amounts are refused, and a uid in the request does not redirect the reward. A
    /// repeated mail id pays once and an unknown one is skipped, so the three ids give 100 keys and
    /// not 200. With deleteOnly the mail goes without paying.
    /// </summary>
    [Theory]
    [InlineData("ReceiveCombatRewards", "{'ether':9,'fragment':9,'kill':9,'key':5}", true, 5, 0)]
    [InlineData("ReceiveCombatRewards", "{'key':-5}", false, 0, 0)]
    [InlineData("ReceiveStoneRewards", "{'stone':0}", true, 0, 0)]
    [InlineData("ReceiveStoneRewards", "{'stone':-1}", false, 0, 0)]
    [InlineData("ReceiveStoneRewards", "{'stone':3,'uid':'somebody else'}", true, 0, 3)]
    [InlineData("ReceiveMailRewards", "{'mailIds':['welcome','welcome','gone']}", true, 100, 10)]
    [InlineData("ReceiveMailRewards", "{'mailIds':['welcome'],'deleteOnly':true}", true, 0, 0)]
    public void RewardsGoToTheSignedInAccount(string function, string request, bool accepted, long keys, long stones)
    {
        Assert.Equal(accepted, Call(function, request)["resultCode"] is 0L);

        Assert.Equal((keys, stones), (Held("Key"), Held("Stone")));
        // Compares two truths: the mailbox is empty after the mail function, and the welcome mail
        // is still there after the others.
        Assert.Equal(function == "ReceiveMailRewards", Services.Admin.List($"MailData/{Me}/Mails").Count == 0);
    }

    [Fact]
    public void StageRewardsListTheBoxesButCreditOnlyTheKeys()
    {
        var first = Call("ReceiveStageRewards", "{'landId':1,'stageId':2,'isInfinityMode':false}");
        var replay = Call("ReceiveStageRewards", "{'landId':1,'stageId':2,'isInfinityMode':true}");

        // The first clear yields 20 keys and 2 boxes, the replay 5 keys and 0 boxes. A count of
        // zero is left out of the answer, and the boxes are listed but not added to the balance.
        Assert.Equal(Json("{'key':20,'runeBoxT12345':2}"), first["rewards"]);
        Assert.Equal(Json("{'key':5}"), replay["rewards"]);
        Assert.Equal((25, 0), (Held("Key"), Held("RuneBoxT12345")));
    }

    [Fact]
    public void WrongCouponsLockEvenTheRightOneOutForAWhile()
    {
        string[] codes = ["a", "b", "", "x/y", "e", "KESTRUNE"];
        // The fifth wrong code answers -4 and starts the lock, so the valid sixth one gets -3
        // without being redeemed.
        Assert.Equal([-1, -1, -1, -1, -4, -3], codes.Select(Redeem));

        Clock.SetUtcNow((DateTime)Stored("ClientData", "CouponFailState.nextRetryTime")!);

        // After the lock a wrong code is an ordinary failure again. Spaces and letter case do not
        // matter, and the second use of the same coupon is refused, so the keys are paid once.
        codes = ["f", " kestrune ", "KESTRUNE"];
        Assert.Equal([-1, 0, -2], codes.Select(Redeem));
        Assert.Equal(100, Held("Key"));
    }

    [Fact]
    public void RemovingAUserLeavesNothingOfTheirsAndCanBeRepeated()
    {
        Run(Document("PlayerData/user:me").WriteAsync(new Map()));
        Run(Document("log/user:me/kind/x").WriteAsync(new Map()));
        Run(Document("StageClearLog/x").WriteAsync(new Map { ["uid"] = Auth.CurrentUser!.UserId }));
        // This id merely begins with the removed user's id, so its log must survive.
        Services.Admin.Put($"log/{Me}2/kind/x", "{}");

        Call("RemoveUser");
        Call("ReceiveStoneRewards", "{'stone':3}");
        Call("RemoveUser");
        // Runs after the last removal, so it must not create documents for the account that is
        // gone.
        Call("UpdateCashData");

        string[] collections =
            ["PlayerData", "CashData", "ClientData", "StageClearLog", $"log/{Me}/kind", $"MailData/{Me}/Mails"];
        Assert.Empty(collections.SelectMany(collection => Services.Admin.List(collection)));
        Assert.Single(Services.Admin.List($"log/{Me}2/kind"));
        Assert.Equal(true, Call("Login")["isNewUser"]);
    }

    /// <summary>
    /// Unboxing to long throws for any other stored type, so reading a balance also checks that it
    /// is still a whole number.
    /// </summary>
    private long Held(string currency) => (long)Stored("CashData", "Currencies." + currency)!;

    /// <summary>
    /// Goes through the player's own access and not Admin; a negative amount takes away.
    /// </summary>
    private void Give(string currency, int amount) =>
        Run(Document("CashData/user:me").UpdateAsync("Currencies." + currency, ServerValue.Add(amount)));

    /// <summary>
    /// The products are already quoted and separated by commas, and an empty string sends an empty
    /// list.
    /// </summary>
    private long Buy(string products) => (long)Call("PurchaseItems", $"{{'productIds':[{products}]}}")["resultCode"]!;

    private long Redeem(string code) => (long)Call("RedeemCoupon", $"{{'couponCode':'{code}'}}")["resultCode"]!;
}
