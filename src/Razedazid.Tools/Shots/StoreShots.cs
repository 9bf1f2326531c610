/*
 * Opens the store and the rune collection from a prepared save, buys, and draws runes. OpenStore
 * and OpenRunes do the common start, and the other helpers build on them, so a shot differs only
 * in its save, its button and the time it runs. Purchases and most draws go through the real
 * buttons, while the legendary draw is handed its result.
 */
namespace Razedazid.Tools;

/// <summary>The store, the rune collection and the opening of rune boxes.</summary>
internal sealed class StoreShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("store-keys", game => OpenStore(game, PopupStore.KeyCategory)),
        new("store-stones", game => OpenStore(game, PopupStore.StoneCategory)),
        new("store-confirm", game => AskForDailyDeal(game).RunSeconds(0.5f)),
        new("store-buying", ShowPurchaseUnderWay),
        new("store-sold-out", BuyDailyDeal),
        new("store-too-poor", AskForTooMuch),
        new("runes-none", game => OpenRunes(game, PreparedSave.Early)),
        new("runes", ShowFreshRunes),
        new("runes-add-slot", game => Press(OpenRunes(game, PreparedSave.Midway), "slotAddButton", 0.5f)),
        new("runes-library", game => Press(OpenRunes(game, PreparedSave.Late), "Library", 0.5f)),
        new("runes-draw-intro", game => Press(OpenRunes(game, PreparedSave.Late), "Boxes10", 1.6f)),
        new("runes-draw-legendary", ShowLegendary),
        new("runes-draw-1", game => Draw(game, 1)),
        new("runes-draw-10", game => Draw(game, 10)),
        new("runes-draw-50", game => Draw(game, 50)),
    ];

    private static void Press(GameDriver game, string path, float seconds)
    {
        game.Click(path);
        game.RunSeconds(seconds);
    }

    private static void OpenStore(GameDriver game, string category)
    {
        game.StartInLobby(PreparedSave.Midway).Open<PopupStore>(PopupStore.Address);
        Press(game, "Tab-" + category, 2);
    }

    /// <summary>
    /// Stops right after the click on the card, so the caller decides whether to photograph the
    /// question or to press on.
    /// </summary>
    private static GameDriver AskForDailyDeal(GameDriver game)
    {
        OpenStore(game, PopupStore.StoneCategory);
        // The card is found by its product id, which does not change with the language or the
        // order of the cards.
        game.Click(game.Find<CashProductButton>(card => card.productId == "razedazid_stone_daily"));
        return game;
    }

    private static void AskForTooMuch(GameDriver game)
    {
        OpenStore(game, PopupStore.StoneCategory);
        game.Click(game.Find<CashProductButton>(card => card.productId == "razedazid_stone_3"));
        game.RunSeconds(0.5f);
    }

    // The server is kept from answering, and the shot ends before it would.
    private static void ShowPurchaseUnderWay(GameDriver game)
    {
        // The hold has to be set before the purchase is confirmed. Its result is dropped because
        // nothing here lets the call go on.
        _ = game.Services.Faults.Hold("call PurchaseItems");
        Press(AskForDailyDeal(game), "proceedButton", 1);
    }

    private static void BuyDailyDeal(GameDriver game)
    {
        Press(AskForDailyDeal(game), "proceedButton", 3);
        // Escape comes after the purchase has had three seconds, so that the picture shows the
        // store afterwards.
        game.PressEscape();
        game.RunSeconds(2);
    }

    private static GameDriver OpenRunes(GameDriver game, PreparedSave save)
    {
        game.StartInLobby(save).Open<PopupRune>(PopupRune.Address);
        return game;
    }

    /// <summary>
    /// The count must match a button: 10 clicks Boxes10. The save is null by default because a
    /// default value must be a constant, and Late then stands in.
    /// </summary>
    private static void Draw(GameDriver game, int count, PreparedSave? save = null)
    {
        OpenRunes(game, save ?? PreparedSave.Late).Click($"Boxes{count}");
        // The length of the opening is not fixed, so the Redraw button marks its end, with up to
        // sixty seconds to appear.
        game.WaitFor("Redraw", timeoutSeconds: 60);
        game.RunSeconds(1);
    }

    private static void ShowFreshRunes(GameDriver game)
    {
        // Draws first and then closes the draw, so that the collection behind it holds runes that
        // have just arrived.
        Draw(game, 10, PreparedSave.Late with { Runes = 14 });
        Press(game, "PopupRandomRuneDraw/Close", 0.5f);
    }

    /// <summary>
    /// A real draw cannot be relied on to give this grade, so the player receives the rune and the
    /// popup is told to show the same one. Both take id and grade from one key, so they cannot
    /// disagree.
    /// </summary>
    private static void ShowLegendary(GameDriver game)
    {
        var rune = new RuneKey(ERuneId.DestructionRune, ERarityGrade.Legendary);
        game.StartInLobby(PreparedSave.Midway, player => player.AddRune(rune));
        game.Open<PopupRandomRuneDraw>(
            PopupRandomRuneDraw.Address, draw => draw.Init(null, [new(rune.id, rune.grade, isNew: true, isLUP: false)]));
        game.RunSeconds(3.25f);
    }
}
