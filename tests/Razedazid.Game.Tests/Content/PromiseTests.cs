using Razedazid.Tools;

namespace Razedazid.Game.Tests.Content;

/// <summary>Every ability, relic, rune and curse does what its description says, by the numbers that it prints.</summary>
public sealed partial class PromiseTests : IDisposable
{
    private static readonly Func<Fight, float> Health = fight => fight.HeroStat.Health;
    private static readonly Func<Fight, float> DamageDealt = fight => fight.Deal();
    private static readonly Func<Fight, float> DamageTaken = fight => fight.Take();
    private static readonly Func<Fight, float> AttackSpeed = fight => fight.HeroStat.ActionSpeed;
    private static readonly Func<Fight, float> WalkingSpeed = fight => fight.WalkingSpeed;
    private static readonly Func<Fight, float> Production = fight => fight.Production();
    private static readonly Func<Fight, float> Reach = fight => 1 + fight.HeroStat.AdditionalActionRangeRate;
    private static readonly Func<Fight, float> ShieldGains = fight => fight.HeroStat.ShieldRate;
    private static readonly Func<Fight, float> Ether = fight =>
    {
        fight.Stat(fight.Foe).EtherElementReward = 1000;
        return fight.Fell(fight.Foe).Global.EtherElementReward;
    };

    // The game fails the test on any logged error.
    private readonly SignedInGame game = new();

    public PromiseTests()
    {
        BattleWorld.Start(GameConfig.I);
        game.Run(Task.WhenAll(Player.CreatePlayerData(), Player.LoadRunes()));
    }

    public static TheoryData<string> Records { get; } =
    [
        .. Names<EAbilityId>(EEffectOwner.Ability),
        .. Names<ERelicId>(EEffectOwner.Relic),
        .. Names<ERuneId>(EEffectOwner.Rune),
        .. Names<EPenaltyId>(EEffectOwner.Curse),

        // Nothing awards or reads the proficiency of a production, so those three have nothing to show.
        .. Names<EProfAbilityId>(EEffectOwner.ProfAbility).Where(name => !name.Contains("Production")),
    ];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_keeps_its_promise(string name)
    {
        var design = DesignDataLoader.Load();
        var record = EffectRecord.AllOf(design).Single(record => record.Name == name);
        var promises = new[] { Attacks(), Abilities(), Relics(), Runes(), Proficiencies(), Lobby() }.SelectMany(table => table);
        using var trial = new Trial(design, record);

        promises.ToDictionary()[record.Id](trial);

        game.RunFrames();
    }

    private static IEnumerable<string> Names<TId>(EEffectOwner owner)
        where TId : struct, Enum => Enum.GetNames<TId>().Skip(1).Select(name => $"{owner} {name}");

    /// <summary>Whether the action leaves the buff on the foe; if so, it must last that number of seconds.</summary>
    private static bool Inflicts(Fight fight, EBuffId buff, float seconds, Func<float> action)
    {
        fight.Give(fight.Foe, buff, 0);
        action();
        var stacks = fight.Stacks(fight.Foe, buff);
        Assert.True(stacks == 0 || stacks == seconds, $"{buff} lasts {stacks} s.");
        return stacks > 0;
    }

    /// <summary>A fallen hero comes back with the promised chance, although the pool is empty.</summary>
    private static void Revives(Trial t, ETeam team)
    {
        var fight = t.With(Duel.Defending with { Team = team, Foe = EUnitId.Fire_5 });
        Trial.Happens(t["CValue0"], () =>
        {
            var revived = fight.Fell(fight.Hero).Living(team).Length == 1;
            Assert.Equal(0, fight.Global.ElementR);
            fight.Remove(team);
            fight.Hero = fight.Add(team, t.Owner, hasSubject: true);
            return revived;
        });
    }

    /// <summary>What the foe loses when the hero dies beside it.</summary>
    private static float DeathBlast(Trial t)
    {
        var fight = t.With(Duel.Defending);
        return fight.Fell(fight.Hero).Stat(fight.Foe).LostHp;
    }
}
