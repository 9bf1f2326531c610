using Razedazid.Tools;

namespace Razedazid.Game.Tests.Content;

/// <summary>Stages fights with and without one design record, and compares them with the numbers in its description.</summary>
internal sealed class Trial : IDisposable
{
    public const int Level = 3;
    public const ERarityGrade RuneGrade = ERarityGrade.Uncommon;

    // Every unit gets the same round numbers, large enough for rounding not to matter.
    public const int Power = 1000;
    public const int Health = 100_000;

    private const int Draws = 600;

    private readonly List<Fight> fights = [];
    private readonly EffectRecord record;
    private readonly Dictionary<string, object?> shown;

    public Trial(GameConfig design, EffectRecord record)
    {
        Design = design;
        this.record = record;
        foreach (var id in Enum.GetValues<EUnitId>())
        {
            design.UnitSpecs.Set(id, design.UnitSpecs[id] with { Power = Power, MaxHealth = Health });
        }

        var context = record.ShownAt(Level) with { UnitStat = new UnitStat { PowerBase = Power } };
        context.N *= record.Owner == EEffectOwner.Rune ? 1 << (int)RuneGrade : 1;
        shown = record.Defines.GetTermValues(context).ToDictionary();
    }

    public GameConfig Design { get; }

    /// <summary>An ability is tried on a unit that has it, anything else on the first unit.</summary>
    public EUnitId Owner => Design.UnitSpecs.Values
        .Where(unit => unit.Abilities.Span.ToArray().Any(slot => slot.Id.Equals(record.Id)))
        .Select(unit => unit.UnitId)
        .FirstOrDefault(EUnitId.Fire_1);

    /// <summary>A number as the description prints it; one printed as a percentage is given as a fraction.</summary>
    public float this[string name]
    {
        get
        {
            var text = Localizer.Table.Find($"Texts/{record.Term.DescStrKey}", "en")!;
            Assert.Contains($"{{[{name}]}}", text);
            var number = float.Parse($"{shown[name]}");
            Assert.True(number > 0, $"{name} promises nothing.");
            return text.Contains($"{{[{name}]}}%") ? number / 100 : number;
        }
    }

    /// <summary>Descriptions drop the fraction of a percent.</summary>
    public static void Near(float promised, float seen) => Assert.Equal(promised, seen, 0.01f + 0.005f * Math.Abs(promised));

    public static void Happens(float promised, Func<bool> draw)
    {
        var spread = 3 * MathF.Sqrt(promised * (1 - promised) / Draws);
        var seen = Enumerable.Range(0, Draws).Count(_ => draw()) / (float)Draws;
        Assert.InRange(seen, promised - spread, promised + spread + 0.01f);
    }

    public void Dispose() => fights.ForEach(fight => fight.Dispose());

    /// <summary>The fight with the record in it.</summary>
    public Fight With(Duel duel) => Stage(duel, record.Id);

    /// <summary>By how much the record raises a measure, as a fraction of what it is without.</summary>
    public float Gain(Duel duel, Func<Fight, float> measure) => measure(With(duel)) / measure(Stage(duel, null)) - 1;

    /// <summary>The record raises the measure by the named percentage, so many times over; -1 lowers it.</summary>
    public void Changes(string name, Duel duel, Func<Fight, float> measure, float times = 1) =>
        Near(this[name] * times, Gain(duel, measure));

    public void Leaves(Duel duel, Func<Fight, float> measure) => Assert.Equal(0, Gain(duel, measure));

    private Fight Stage(Duel duel, Enum? subject)
    {
        var fight = new Fight(Design, subject);
        fights.Add(fight);
        var hero = duel.Hero ?? Owner;
        var radii = (Design.UnitSpecs[hero].CollisionDiameter + Design.UnitSpecs[duel.Foe].CollisionDiameter) / 2;
        var foeTeam = duel.Team == ETeam.Player ? ETeam.Enemy : ETeam.Player;
        fight.Hero = fight.Add(duel.Team, hero, duel.X, duel.HeroArmed, hasSubject: true);
        fight.Foe = fight.Add(foeTeam, duel.Foe, duel.X + radii + duel.Gap, duel.FoeArmed);
        return fight;
    }
}

/// <summary>How a fight begins.</summary>
/// <param name="Gap">Between the edges of the two bodies.</param>
internal sealed record Duel(bool HeroArmed = false, bool FoeArmed = false, float Gap = 0.1f)
{
    public static Duel Attacking { get; } = new(HeroArmed: true);

    public static Duel Defending { get; } = new(FoeArmed: true);

    public static Duel Apart { get; } = new(Gap: 20);

    public EUnitId? Hero { get; init; }

    public EUnitId Foe { get; init; } = EUnitId.Fire_1;

    public ETeam Team { get; init; } = ETeam.Player;

    public float X { get; init; }

    public Duel As(EUnitId hero) => this with { Hero = hero };
}
