/*
 * Turns a unit's figures and attributes into rich-text strings, keeping no state between calls.
 * Rows builds six lines; MaxHealthParts, PowerParts and Speed add a bracketed sum to a figure
 * where their test finds a change. The finished rows then pass through BreakOnlyBeforeValue, which
 * relies on the value being opened by a b tag. Attributes is independent of the rows and works
 * from the game config.
 */
using static System.FormattableString;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>A unit's figures as the item info prints them. A changed figure is followed by what it is made of.</summary>
public static class UnitStatText
{
    /// <summary>Health, shield, maximum health, power, movement speed and attack speed.</summary>
    public static string[] Rows(in UnitStat stat)
    {
        // The two rates are summed before use, so 0.1 and 0.05 add 0.15 of the base speed.
        var movementRate = stat.AdditionalMovementSpeedRate + stat.AdditionalMovementSpeedRateAcc;
        var actionRate = stat.AdditionalActionSpeedRate + stat.AdditionalActionSpeedRateAcc;
        string[] rows =
        [
            $"{Util.loc("K/#체력")}: <b>{stat.Health} / {stat.MaxHealth}</b>",
            $"{Util.loc("K/#보호막")}: <b>{RazedazidUtil.ToFloorInt(stat.Shield)}</b>",
            $"{Util.loc("K/#최대_체력")}: <b>{stat.MaxHealth}</b>{MaxHealthParts(stat)}",
            $"{Util.loc("K/#파워")}: <b>{Localizer.Format(stat.Power)}</b>{PowerParts(stat)}",
            $"<nobr>{Util.loc("K/#이동_속도")}: </nobr>{Speed(stat.MovementSpeed, stat.MovementSpeedBase, movementRate)}",
            $"{Util.loc("K/#행동_속도")}: {Speed(stat.ActionSpeed, stat.ActionSpeedBase, actionRate)}",
        ];
        return [.. rows.Select(BreakOnlyBeforeValue)];
    }

    public static string Attributes(EUnitId unit)
    {
        var config = GameConfig.I;
        // Attributes without a term are dropped first, so the indexer in the Select below finds
        // its key.
        var tags = Enum.GetValues<EAttributeId>()
            .Where(config.AttributeTerms.ContainsKey)
            .Where(attribute => RazedazidUtil.HasAttribute(config.UnitSpecs[unit], attribute))
            .Select(attribute => "#" + Util.loc(Descriptions.Name(config.AttributeTerms[attribute]))?.Replace(" ", ""));
        // The separator closes one nobr and opens the next, so a line can break between tags but
        // not inside one.
        return $"<nobr>{string.Join(",</nobr> <nobr>", tags)}</nobr>";
    }

    /// <summary>
    /// The addend is the whole difference, so the sum adds up: 1200 over a level value of 1000 adds
    /// 200.
    /// </summary>
    private static string MaxHealthParts(in UnitStat stat) =>
        stat.AdditionalMaxHealthRate == 0 ? "" : $" ({stat.LevelMaxHealth} + {Addend(stat.MaxHealth - stat.LevelMaxHealth)})";

    private static string PowerParts(in UnitStat stat)
    {
        if (stat.Power == stat.LevelPower)
        {
            return "";
        }

        // The rate part and the flat part are rounded separately, so the printed parts need not
        // add up exactly to the power shown.
        var byRate = RazedazidUtil.ToFloorInt(stat.LevelPower * (stat.AdditionalPowerRate + stat.AdditionalPowerRateAcc));
        var flat = RazedazidUtil.ToFloorInt(stat.AdditionalPower);
        return Invariant($" ({RazedazidUtil.R3(stat.LevelPower):0.##} + {Addend(byRate)} + {Addend(flat)})");
    }

    private static string Speed(float speed, float baseSpeed, float addedRate)
    {
        var parts = Invariant($" ({RazedazidUtil.R3(baseSpeed):0.##} + {Addend(RazedazidUtil.R3(baseSpeed * addedRate))})");
        // The comparison is exact, so a difference too small for two decimals still brings out the
        // parts.
        return Invariant($"<b>{speed:F2}</b>{(speed == baseSpeed ? "" : parts)}");
    }

    /// <summary>
    /// Brackets keep a minus sign apart from the plus before it. Abs changes nothing but a negative
    /// zero, which would otherwise keep its sign.
    /// </summary>
    private static string Addend(float value) => value < 0 ? $"({Localizer.Format(value)})" : Localizer.Format(Math.Abs(value));

    /// <summary>
    /// The order matters: existing spaces become non-breaking first, then an ordinary one is put
    /// before the value as the place to wrap.
    /// </summary>
    private static string BreakOnlyBeforeValue(string row) => row.Replace(' ', '\u00A0').Replace("<b>", " <b>");
}
