/*
 * Runs random earnings and purchases for a signed-in player and tells the reader of its output
 * which state to expect. Play prints the loaded holdings, then calls Step until standard input
 * ends. Step picks a transaction and works out the holdings it must lead to; Do prints that
 * intent, carries it out, saves, verifies and prints the result. An intent with no saved line
 * after it marks the step that was cut short.
 */
using System.Text.Json;
using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>The process that gets killed. It signs in, then saves and buys without end, and reports each step on a line.</summary>
internal sealed class Spender(GameDriver game, Random random)
{
    public const string Loaded = "loaded";
    public const string Intends = "intends";
    public const string Saved = "saved";

    private const string BoxProduct = "razedazid_runeBox_1";
    private const string StoneProduct = "razedazid_stone_1";

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static void Play(string dataFolder, int seed)
    {
        using var game = new GameDriver(new HeadlessOptions { DataFolder = dataFolder, RandomSeed = seed }).SignIn();
        var spender = new Spender(game, new Random(seed));
        Say(Loaded, Holdings.OfPlayer());

        // The checker holds the input open, so this process never outlives it.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        // The read completes only when the input is closed, and this is looked at between steps,
        // so a step under way is finished first.
        while (!orphaned.IsCompleted)
        {
            spender.Step();
        }
    }

    private static void Say(string what, Holdings holdings) => Console.WriteLine($"{what} {JsonSerializer.Serialize(holdings)}");

    private static int Price(string product) => (int)IapManager.I.GetProductCostList(product).Single().amount;

    private static int Content(string product) => (int)IapManager.I.GetProductContentList(product).Single().amount;

    private static void Collect(int amount)
    {
        // Ether and the fragment belong to one intent, so saving is blocked until both have
        // changed.
        Player.BlockSave = true;
        Player.ChangeCurrency(ECurrency.EtherElement, amount);
        Player.ChangeCurrency(ECurrency.RelicFragment, 1);
        Player.BlockSave = false;
    }

    private void Step()
    {
        var now = Holdings.OfPlayer();
        var amount = random.Next(1, 200);
        switch (random.Next(4))
        {
            case 0:
                Do(now with { Ether = now.Ether + amount, Fragments = now.Fragments + 1 }, () => Collect(amount));
                break;
            // A roll whose guard fails goes to the default and earns 1 to 199 keys, so a player
            // too poor for either product still gets on.
            case 1 when now.Keys >= Price(BoxProduct):
                Do(now with { Keys = now.Keys - Price(BoxProduct), Runes = now.Runes + Content(BoxProduct) }, BuyBox);
                break;
            case 2 when now.Keys >= Price(StoneProduct):
                Do(now with { Keys = now.Keys - Price(StoneProduct), Stones = now.Stones + Content(StoneProduct) }, BuyStones);
                break;
            default:
                Do(now with { Keys = now.Keys + amount }, () => CashDataManager.I.ChangeCurrency(ECurrency.Key, amount));
                break;
        }
    }

    private void Do(Holdings intended, Action step)
    {
        // The intent must be out before anything changes, or a kill during the step would leave
        // holdings that no line explains.
        Say(Intends, intended);
        step();
        // All three saves must have completed before the step may be reported as saved.
        game.Run(Task.WhenAll(Player.Save(), Player.SaveBeforeQuit(), CashDataManager.I.SaveToFirestore()));
        if (Holdings.OfPlayer() != intended)
        {
            throw new InvalidOperationException($"Expected {intended}, but the player holds {Holdings.OfPlayer()}.");
        }

        Say(Saved, intended);
    }

    private void BuyBox()
    {
        game.Run(IapManager.I.PurchaseLocal(BoxProduct, 1));
        game.Run(PellgrovePopupManager.I.CloseAll());
    }

    private void BuyStones() => game.Run(FbFunctionsManager.I.PurchaseItem(StoneProduct));
}
