namespace Razedazid.Tools;

/// <summary>A player's progress, built up by the game's own operations. Vary a preset with <c>with</c>.</summary>
public sealed record PreparedSave
{
    private static readonly string[] Tutorials = ["최초전투", "첫전투완료", "유닛구매", "숙련도", "숙련도유닛클릭", "숙련도레벨업"];

    /// <summary>Stage 1-1 with the first unit and nothing else, and every tutorial still to come.</summary>
    public static PreparedSave Beginner { get; } = new() { TutorialsWatched = false };

    /// <summary>Stage 1-2, which has two towers: two units and a little to spend.</summary>
    public static PreparedSave Early { get; } = new() { Stage = 2, UnitLevel = 3, ProductionLevel = 3, Relics = 1, Wealth = 1 };

    /// <summary>Stage 1-5: five units, some relics, runes and proficiency.</summary>
    public static PreparedSave Midway { get; } = new()
    {
        Stage = 5,
        UnitLevel = 8,
        ProductionLevel = 20,
        Relics = 7,
        Runes = 6,
        ProficiencyPoints = 60,
        Wealth = 10,
    };

    /// <summary>Stage 2-7 after both lands were cleared: units of both elements, many relics and runes, and curses.</summary>
    public static PreparedSave Late { get; } = new()
    {
        Land = 2,
        Stage = 7,
        Clears = 3,
        UnitLevel = 20,
        ProductionLevel = 80,
        Relics = 22,
        Runes = 32,
        ProficiencyPoints = 600,
        Wealth = 400,
    };

    public int Land { get; init; } = 1;

    public int Stage { get; init; } = 1;

    public int Tower { get; init; } = 1;

    /// <summary>How often every land has been cleared; each time brings a curse.</summary>
    public int Clears { get; init; }

    /// <summary>Of every unit that the stages so far have offered.</summary>
    public int UnitLevel { get; init; } = 1;

    public int ProductionLevel { get; init; }

    /// <summary>How many different ones.</summary>
    public int Relics { get; init; }

    /// <summary>How many different ones. All slots but the last are filled.</summary>
    public int Runes { get; init; }

    /// <summary>Of every owned unit and element.</summary>
    public int ProficiencyPoints { get; init; }

    /// <summary>A factor on 300 Ether, 20 fragments, 10 kills, 30 Keys and 10 Stones.</summary>
    public int Wealth { get; init; }

    public bool TutorialsWatched { get; init; } = true;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>Brings the record of a new, signed-in player to this point and saves it.</summary>
    public async Task Apply(Action<PlayerDataManager>? adjust = null)
    {
        await Travel();
        Player.BlockSave = true;
        Recruit();
        CollectRelics();
        Earn();
        CollectRunes();
        Array.ForEach(Tutorials, key => Player.SetTutorialWatched(key, TutorialsWatched));
        Player.SetStonePatchProcessed();
        Player.RefreshShop();
        adjust?.Invoke(Player);
        Player.BlockSave = false;

        await Task.WhenAll(Player.Save(), Player.SaveRunesIfDirty(), CashDataManager.I.SaveToFirestore());
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
    }

    private async Task Travel()
    {
        for (var land = 1; land <= Player.MaxLand; land++)
        {
            var clears = Math.Max(Clears, land < Land ? 1 : 0);
            for (var clear = 0; clear < clears; clear++)
            {
                Player.ClearLand(land);
                await Player.SetupData(land, 1);
            }
        }

        await Player.SetupData(Land, 1);
        await Player.SetupData(Land, Stage);
        Player.LandData.TowerId = Tower;
    }

    private void Recruit()
    {
        var units = Enum.GetValues<EUnitId>()
            .Where(unit => unit != EUnitId.None && RazedazidUtil.GetStageId(unit) <= Stage)
            .Where(unit => Clears > 0 || RazedazidUtil.ThisLandUnit(unit))
            .OrderByDescending(unit => RazedazidUtil.GetStageId(unit));
        foreach (var unit in units)
        {
            Player.AddUnit(unit, UnitLevel - Player.GetUnitLevel(unit));
            Player.AddProfPoints(new GameItemId(unit), ProficiencyPoints);
            if (!Player.IsDeployed(unit) && Player.DeployedUnits.Count < PlayerDataManager.MaxDeployedUnits)
            {
                Player.DeployUnit(unit);
            }
        }

        foreach (var element in Player.ProductionSet.Where(_ => ProductionLevel > 0))
        {
            Player.AddProduction(element, ProductionLevel);
            Player.AddProfPoints(new GameItemId(element), ProficiencyPoints);
        }
    }

    private void CollectRelics()
    {
        var available = Enum.GetValues<ERelicId>().Where(id => RazedazidUtil.IsAvailableRelic(id));
        foreach (var (index, relic) in available.Take(Relics).Index())
        {
            Player.AddRelic(relic, Math.Min(1 + (index % 3), RazedazidUtil.GetMaxLevel(relic)));
        }

        Player.UpdateRelicPoolByCurrentRelics();
    }

    private void Earn()
    {
        Player.ChangeCurrency(ECurrency.EtherElement, 300 * Wealth);
        Player.ChangeCurrency(ECurrency.RelicFragment, 20 * Wealth);
        Player.ChangeCurrency(ECurrency.KillCount, 10 * Wealth);
        CashDataManager.I.ChangeCurrency(ECurrency.Key, 30 * Wealth);
        CashDataManager.I.ChangeCurrency(ECurrency.Stone, 10 * Wealth);
        CashDataManager.I.ChangeCurrency(ECurrency.RuneSlot, Math.Min(Runes / 4, 3));
    }

    private void CollectRunes()
    {
        var runes = Enum.GetValues<ERarityGrade>()
            .SelectMany(grade => Enum.GetValues<ERuneId>().Skip(1).Select(id => new RuneKey(id, grade)))
            .Index().OrderBy(rune => rune.Index * 17 % 50).Take(Runes);
        foreach (var (index, rune) in runes)
        {
            Player.AddRune(rune, 1 + (index % 6));
            if (Player.EquippedRuneCount < Player.RuneSlotCount - 1)
            {
                Player.EquipRune(rune);
            }
        }

        Player.MarkRunesWatched();
    }
}
