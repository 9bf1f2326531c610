using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>What one of the monkey's players finds in their data folder.</summary>
internal sealed record StartingPoint(string Name, PreparedSave? Save, bool AsGuest = false)
{
    // Random play wins only with an army that is far too strong, and much of the game lies behind a victory.
    private static readonly StartingPoint[] All =
    [
        new("new", null),
        new("midway, strong", PreparedSave.Midway with { Tower = 4, UnitLevel = 90, ProductionLevel = 200 }),
        new("late", PreparedSave.Late),
        new("beginner, strong", PreparedSave.Beginner with { UnitLevel = 60, ProductionLevel = 100, Wealth = 2 }),
        new("early, guest", PreparedSave.Early, AsGuest: true),
        new("end of the first land", PreparedSave.Midway with { Stage = 8, Tower = 8, UnitLevel = 200, ProductionLevel = 400 }),
        new("midway", PreparedSave.Midway),
        new("end of a replay", PreparedSave.Late with { Stage = 8, Tower = 7, UnitLevel = 300, ProductionLevel = 400 }),
        new("early, strong", PreparedSave.Early with { UnitLevel = 60, ProductionLevel = 100, Wealth = 50 }),
    ];

    public static StartingPoint Number(int number) => All[(uint)number % All.Length];

    /// <returns>The time at which the save was made.</returns>
    public DateTimeOffset WriteTo(string folder)
    {
        var options = new HeadlessOptions { DataFolder = folder };
        if (Save is null)
        {
            return options.StartTime;
        }

        using var game = new GameDriver(options);
        game.SignIn(Save, asGuest: AsGuest);
        game.SendMail("gift", "선물", "A gift", ("key", 100));
        game.PostNotice("news", "notice", GameClock.UtcNow, "소식", "News");
        game.Quit();
        return game.Clock.GetUtcNow();
    }
}
