/*
 * Times popups one after another in a single window session: those that need only an address,
 * those that need a subject filled in, then, after a rest in the lobby and the entry into battle,
 * those opened there. Open shows a popup and fills it, and Time records the frames around that,
 * checks the result and closes everything again. The recordings gather in openings, from which
 * Measure prints the slowest popup, each popup if asked, and the lobby's frame rate.
 */
using System.CommandLine;

namespace Razedazid.Tools;

/// <summary>
/// Opens each popup for the first time in the real window. Its figure is the longest frame from the request, which builds it,
/// until it has slid or popped into view. The lobby's own frame rate is taken on the way.
/// </summary>
internal sealed class PopupBenchmark : IBenchmark
{
    /// <summary>
    /// Also the length of each recording, so a popup must be visible by the end of it or Time
    /// throws.
    /// </summary>
    private const float SecondsToOpen = 0.5f;

    private static readonly string[] OpenedAsTheyAre =
    [
        PopupCombatSetup.Address, PopupStore.Address, PopupRune.Address, PopupRuneLibrary.Address, PopupProficiency.Address,
        PopupMap.Address, PopupMail.Address, PopupNotice.Address, PopupLeaderboard.Address, PopupMenu.Address,
        PopupGameSetting.Address, PopupBugReport.Address, PopupInputField.Address, PopupNewAbility.Address,
        PopupPlaceholderAd.Address, PopupVillainTalk.Address, PopupNextStage.Address, PopupStageResult.Address,
        PopupCutscene.Address, RetryBox.Address,
    ];

    private static readonly string[] OpenedInBattle =
    [
        BattleAddresses.VictoryTower, BattleAddresses.VictoryStage, BattleAddresses.VictoryLand, BattleAddresses.NewLand,
        BattleAddresses.Result,
    ];

    private readonly List<(string Address, FrameTimes Frames)> openings = [];

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public Command Build()
    {
        var verbose = new Option<bool>("--verbose") { Description = "Print every popup, with its processor time" };
        var command = new Command("popups", "Time the first opening of each popup in the real window") { verbose };
        command.SetAction(given => WindowSession.Run(PreparedSave.Late, () => Measure(given.GetValue(verbose))));
        return command;
    }

    private async Task Measure(bool verbose)
    {
        foreach (var address in OpenedAsTheyAre)
        {
            await Open<PellgrovePopup>(address);
        }

        await OpenThoseWithASubject();
        // Taken while no popup is open and before the battle begins, so the frame rate is that of
        // the lobby alone.
        var lobby = await FrameTimes.Record(seconds: 2);
        await WindowSession.EnterBattle();
        foreach (var address in OpenedInBattle)
        {
            await Open<PellgrovePopup>(address);
        }

        // Popups are ranked by their longest frame, not their median, because building a popup
        // costs one long frame that a median would hide.
        var (slowest, worst) = openings.MaxBy(opening => opening.Frames.Longest);
        Console.WriteLine($"popups={openings.Count} popup_ms={worst.Longest:0.0} slowest={slowest}");
        // The condition ignores the opening, so this prints either all of them or none.
        foreach (var (address, frames) in openings.Where(_ => verbose))
        {
            Console.WriteLine($"  {address} ms={frames.Longest:0.0} cpu_ms={frames.LongestCpu:0.0} median_ms={frames.Median:0.0}");
        }

        Console.WriteLine($"lobby_fps={lobby.PerSecond:0} cap={Display.TargetFrameRate} bytes_per_frame={lobby.Bytes}");
    }

    private async Task OpenThoseWithASubject()
    {
        // The first entry of each list is enough as a subject, but the save must hold at least one
        // of each, or the indexing throws.
        var (unit, relic, rune) = (Player.DeployedUnits[0], Player.RelicSet[0], Player.EquippedRunes[0]);
        await Open<PopupMessage>(MessageBox.Address, box => box.Init(Util.loc("UI/#클리어한스테이지"), Util.loc("UI/#클리어한스테이지desc")));
        // PopupItemInfo.Open does the showing itself, so this goes to Time directly and not
        // through Open.
        await Time(PopupItemInfo.Address, () => PopupItemInfo.Open(new(unit), Player.GetUnitLevel(unit), syncInventory: true));
        await Open<PopupAbilityLevelUp>(PopupAbilityLevelUp.Address, popup =>
            (popup.unitId, popup.abilityId) = (unit, Player.GetUnitAbilities(unit).Keys.First()));
        await Open<PopupProfAbilityLevelUp>(PopupProfAbilityLevelUp.Address, popup =>
            (popup.itemId, popup.profAbilityId) = (new GameItemId(unit), EProfAbilityId.BaseHealth));
        await Open<PopupTooltip>(PopupTooltip.Address, host => host.ShowRelicTooltip(relic, 1, RelicBar.I.Transform));
        await Open<PopupUnitLevelUp>(PopupUnitLevelUp.Address, popup => (popup.UnitId, popup.UnitLevel) = (unit, 2));
        await Open<PopupRelicLevelUp>(PopupRelicLevelUp.Address, popup => (popup.relicId, popup.relicLevel) = (relic, 2));
        await Open<PopupRelicAcquired>(PopupRelicAcquired.Address, popup => popup.Id = relic);
        await Open<PopupRandomRuneDraw>(PopupRandomRuneDraw.Address, draw => draw.Init(null, [new(rune.id, rune.grade, true, false)]));
        // Changed before Time is called, so this call stays outside the recorded frames.
        CashDataManager.I.ChangeCurrency(ECurrency.Key, 100);
        await Time(PopupCurrencyAcquired.Address, () => CashDataManager.I.ShowCurrencyAcquirePopup(ECurrency.Key, false));
    }

    /// <summary>
    /// The fill runs as soon as ShowPopup has given the popup, while the recording is still going,
    /// so its cost counts towards the figure.
    /// </summary>
    private Task Open<T>(string address, Action<T>? fill = null)
        where T : class => Time(address, async () =>
        {
            var popup = await Popups.ShowPopup<T>(address);
            fill?.Invoke(popup);
        });

    private async Task Time(string address, Func<Task> open)
    {
        // Record runs up to its first await before it returns, so its clock is already going when
        // open starts to build the popup. The opening is not awaited, and the recording ends by
        // time alone.
        var frames = FrameTimes.Record(SecondsToOpen);
        open().Forget();
        openings.Add((address, await frames));
        // A popup that failed to open would otherwise pass as a very fast one. The exception ends
        // the script, and the session then gives exit code 1.
        if (!Popups.IsVisible(address))
        {
            throw new InvalidOperationException($"{address} did not open.");
        }

        // The closing is awaited and two more frames go by, which keeps it out of the next popup's
        // recording.
        await Popups.CloseAll();
        await Wait.Frames(2);
    }
}
