/*
 * Shows the player's rune slots and collection, and sells slots and boxes for them. Reload
 * rebuilds the contents from PlayerDataManager; it runs when the popup is created, whenever
 * OnChangedRunes fires, and after a slot purchase. A slot purchase goes from OnClickAddSlot
 * through a confirming question to BuySlot, while a box purchase goes straight through
 * OnClickRandomRune. The subscription made in OnStarted is undone in OnDestroyed, which also marks
 * the runes as watched and saves them.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The rune collection with the slots above it. It sells slots and rune boxes.</summary>
public sealed partial class PopupRune : PellgrovePopup
{
    public const string Address = "SmallPopup-Rune";

    /// <summary>
    /// Five rows of the eight columns that the template lays out.
    /// </summary>
    private const int GridCells = 40;
    private const string SlotProduct = "razedazid_runeSlot";

    /// <summary>
    /// The key is the number of boxes, as passed to OnClickRandomRune and used in the part names;
    /// the order of entries sets the order of offers in the shop.
    /// </summary>
    private static readonly OrderedDictionary<int, string> BoxProducts = new()
    {
        [1] = "razedazid_runeBox_1",
        [10] = "razedazid_runeBox_2",
        [50] = "razedazid_runeBox_3",
    };

    public Template GoRunePrefab = new(RuneButton.CollectionTemplate);
    public Template GoRuneSlotPrefab = new(() => RuneSlot.Template(SlotSize));
    public SceneObject GoRunePanel = null!;
    public SceneObject GoSlotPanel = null!;
    public SceneObject GoRuneSlotState = null!;
    public List<RuneSlot> RuneSlots = [];
    public List<RuneButton> Runes = [];

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// The lists are built first because the slot count and the hint are read from them; the layout
    /// is refreshed last, once the texts and children are in place.
    /// </summary>
    public void Reload()
    {
        BuildSlots();
        BuildCollection();
        Util.SetText(GoRuneSlotState, $"{Player.EquippedRuneCount}/{RuneSlots.Count}");
        Util.SetText(gameObjects["slotPrice"], CashProductButton.GetPriceText(NextSlotProduct()));
        ShowWhatIsAffordable();
        Util.SetTerm(gameObjects["hint"], Runes.Count > 0 ? "Rune/#장착안내" : "Rune/#룬없음");
        Util.RefreshContentFitter(this);
    }

    public async Task OnClickAddSlot()
    {
        // Taken once and passed on to BuySlot, so the player pays for the product the question was
        // about.
        var product = NextSlotProduct();
        if (!PurchasePrompts.CheckOnSale(product))
        {
            return;
        }

        var box = await PurchasePrompts.Ask(
            product, Util.loc("UI/#룬슬롯추가"), Util.loc("UI/#룬슬롯추가설명"), gameObjects["slotAddButton"]);
        box.OnClickOk += () => BuySlot(product, box).Forget();
    }

    public async Task OnClickRandomRune(int count)
    {
        // The conditions run from left to right and stop at the first failure, so an unknown count
        // or a product not on sale never reaches the purchase. The steps after this block run
        // either way.
        if (BoxProducts.TryGetValue(count, out var product) && PurchasePrompts.CheckOnSale(product)
            && await IapManager.I.PurchaseLocal(product, 1))
        {
            LogKeyUse($"RandomRune_{count}");
        }

        Player.NotifyRunesChanged();

        // The boxes were opened at once, so there is nothing to announce later.
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Reload();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Player.OnChangedRunes += Reload;
        buttons["slotAddButton"].OnClick.Add(() => OnClickAddSlot().Forget());
    }

    protected override void OnDestroyed()
    {
        // The player data may already be gone when the popup is destroyed, for instance at
        // shutdown. If it is still there, the handler must go, or Reload would be called on a
        // destroyed popup.
        if (Singleton<PlayerDataManager>.OrNull is { } player)
        {
            player.OnChangedRunes -= Reload;
            player.MarkRunesWatched();
            player.SaveRunesIfDirty().InBackground();
        }

        base.OnDestroyed();
    }

    /// <summary>The first few slots have prices of their own.</summary>
    private static string NextSlotProduct()
    {
        // With a key slot count of 2 this asks for "razedazid_runeSlot_2"; if no key product has
        // that name, the plain slot product is used.
        var numbered = $"{SlotProduct}_{Player.KeyRuneSlotCount}";
        return IapManager.I.HasProductOfType(numbered, IapManager.EProductType.InAppProductsByKey) ? numbered : SlotProduct;
    }

    /// <summary>
    /// What the player cannot pay for looks disabled. It can still be pressed, so that the purchase says what is missing.
    /// </summary>
    private void ShowWhatIsAffordable()
    {
        foreach (var (count, product) in BoxProducts)
        {
            gameObjects[$"Boxes{count}"].Require<PurchaseButton>().FollowPriceOf(product);
        }

        gameObjects["slotAddButton"].Require<PurchaseButton>().FollowPriceOf(NextSlotProduct());
    }

    private static void LogKeyUse(string place) =>
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.UseKeys, ("use_key_place", place));

    private void BuildSlots()
    {
        RuneSlots = [];
        Util.ClearChildren(GoSlotPanel);
        // Equipped runes fill the slots from the front: with four slots and two runes, slots 0 and
        // 1 are filled and the rest stay empty.
        for (var i = 0; i < Player.RuneSlotCount; i++)
        {
            RuneSlots.Add(GoRuneSlotPrefab.Instantiate<RuneSlot>(GoSlotPanel));
            if (i < Player.EquippedRuneCount)
            {
                RuneSlots[i].Equip(Player.EquippedRunes[i]);
            }
        }
    }

    private void BuildCollection()
    {
        Runes = [];
        Util.ClearChildren(GoRunePanel);
        foreach (var rune in Player.RuneSet)
        {
            var card = GoRunePrefab.Instantiate<RuneButton>(GoRunePanel);
            (card.runeId, card.rarityGrade, card.SyncInventory, card.SyncNotice) = (rune.id, rune.grade, true, true);
            Runes.Add(card);
        }

        // Pads the grid with empty sockets: 12 runes get 28, and 40 or more get none. These
        // sockets are not added to RuneSlots, which counts real slots only.
        for (var cell = Runes.Count; cell < GridCells; cell++)
        {
            GoRuneSlotPrefab.Instantiate(GoRunePanel);
        }
    }

    private async Task BuySlot(string product, PopupMessage question)
    {
        await Wait.UntilGone(question);
        if (!PurchasePrompts.CanAfford(product))
        {
            await PurchasePrompts.ShowTooPoor();
            return;
        }

        // Read before the purchase, so that the wait below can recognise the new slot by a higher
        // count.
        var before = Player.KeyRuneSlotCount;
        using var block = PellgroveInteractionManager.I.Blocking(
            showAnim: true, maxAlpha: 1, Util.loc("UI/#구매처리중"), focus: SceneObject);
        if ((await FbFunctionsManager.I.PurchaseItem(product)).r)
        {
            await Wait.Until(() => Player.KeyRuneSlotCount > before, CashDataManager.GainWaitSeconds);
            LogKeyUse("AddRuneSlot");
            // The popup or the relic bar may have gone during the waits, so each is reloaded only
            // if it still exists.
            this.OrNull()?.Reload();
            Singleton<RelicBar>.OrNull?.Reload();
        }

        // Runs after a failed purchase as well as a successful one.
        Singleton<CurrencyBar>.OrNull?.SyncAllButtons();
    }
}
