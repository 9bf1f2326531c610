namespace Razedazid.Tools;

/// <summary>
/// Reports negative balances and logged errors. An error is excused only if the game caught it and logged it itself, and it
/// tells of a call that was made to fail. One that reached the engine uncaught is never excused, whatever caused it.
/// </summary>
internal sealed class ErrorWatch
{
    private const string InjectedFailure = "The service is unavailable (";

    /// <summary>An error that the player can bring about without any fault, and is told of.</summary>
    private const string ProfileTaken = "This profile is already associated with another account.";

    /// <summary>What the game logs, without naming the cause, in a launch in which such an operation has failed.</summary>
    private static readonly (string Operation, string Message)[] Consequences =
    [
        ("games.score", "Failed to update leaderboard score."),
        ("games.authenticate", "PlayGames 인증 실패"),
        ("games.a", "PlayGames 인증 토큰 획득 실패"),
        ("games.a", "PlayGames Login Unsuccessful"),
        ("IAP/Android/items.json", "The item catalogue is not loaded."),
        ("IAP/Android/boxes.json", "Rune boxes cannot be opened"),
        ("backend.check", "The backend is not available."),
    ];

    private readonly GameDriver game;
    private readonly RandomFaults faults;
    private readonly Journal journal;

    public ErrorWatch(GameDriver game, RandomFaults faults, Journal journal)
    {
        (this.game, this.faults, this.journal) = (game, faults, journal);
        Log.Written += Judge;
    }

    public void CheckBalances()
    {
        var player = PlayerDataManager.I;
        foreach (var land in player.Data.LandDatas.Values)
        {
            Check(land.Currencies);
            Check([KeyValuePair.Create("booster count", land.BoosterData.Count)]);
        }

        Check(CashDataManager.I.Data.Currencies);
        Check(player.Data.ProficiencyPoints);
    }

    /// <summary>The game shows a negative stored amount as 0, so only the server can tell.</summary>
    public void CheckStoredBalances()
    {
        if (game.Services.Admin.SignedInUserId is { } user)
        {
            CheckStored("CashData", game.Services.Admin.Get($"CashData/{FbAuthManager.ID_PREFIX}{user}"));
        }
    }

    private void CheckStored(string path, object? value)
    {
        if (value is long and < 0)
        {
            journal.Error($"The stored {path} is {value}.");
        }

        foreach (var (name, inner) in value as OrderedDictionary<string, object?> ?? [])
        {
            CheckStored($"{path}.{name}", inner);
        }
    }

    private void Check<T>(IEnumerable<KeyValuePair<T, int>> balances)
    {
        foreach (var (what, amount) in balances.Where(balance => balance.Value < 0))
        {
            journal.Error($"The balance of {what} is {amount}.");
        }
    }

    private void Judge(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
        {
            return;
        }

        if (IsExcused(entry))
        {
            journal.Count("excused_errors");
        }
        else
        {
            journal.Error(entry.IsUnhandled ? $"Unhandled {entry.Message}" : entry.Message);
        }
    }

    private bool IsExcused(LogEntry entry) => !entry.IsUnhandled
        && (entry.Message.Contains(InjectedFailure) || entry.Message.Contains(ProfileTaken)
            || Consequences.Any(known => entry.Message.Contains(known.Message) && faults.HasFailed(known.Operation)));
}
