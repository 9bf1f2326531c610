/*
 * Builds the text of the difficulty tooltip from the player's stage, land and penalties. Template
 * makes the instance and stores three nodes in its fields; OnStarted then fills them once. Each
 * iterator method yields the lines of one paragraph, or none when its condition does not hold.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Everything that makes the current stage harder, and what it pays in return.</summary>
public sealed class TooltipDifficulty : PellgroveBehaviour
{
    /// <summary>
    /// Multiplied by the stage level in EnemyGains: level 3 shows +30%.
    /// </summary>
    private const int EnemyPercentPerLevel = 10;

    public SceneObject go = null!;
    public SceneObject landicon = null!;
    public SceneObject landtitle = null!;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static SceneObject Template()
    {
        // Made before the nodes, so that Into can store them in its fields; As then puts this same
        // instance on the panel.
        var tooltip = new TooltipDifficulty();
        return TooltipPanel(width: 560,
                Row(Icon(52).Into(out tooltip.landicon), Title().Aligned(Align.Left).Wide().Into(out tooltip.landtitle)),
                Paragraph().FontSize(24).AtMost(height: 560).Into(out tooltip.go))
            .As(tooltip);
    }

    protected override void OnStarted()
    {
        var race = Player.RaceId;
        Util.SetTexture(landicon, GameConfig.I.LandIcons[race]);
        Util.SetTerm(landtitle, LandNames.TermOf(race));

        // The order here is the order on screen. A method that yields nothing joins to an empty
        // text, which is filtered out below so that it leaves no blank gap.
        IEnumerable<string>[] paragraphs = [Position(), StoneBonus(), Natives(race), EnemyGains(), Curses()];
        Util.SetText(go, string.Join("\n\n", paragraphs.Select(lines => string.Join('\n', lines)).Where(text => text != "")));
        // Must follow the texts, because the size of the body depends on them.
        Util.RefreshContentFitter(this);
    }

    private static IEnumerable<string> Position()
    {
        yield return $"<sprite name=stage> {Util.loc("UI/#스테이지")} {Player.StageId}";
        if (Player.StageLevel > 0)
        {
            yield return $"<sprite name=level> {Util.loc("K/#무한모드")} {Util.loc("Tooltip/#단계", ("LEVEL", Player.StageLevel))}";
        }

        // A difficulty of 1 is the baseline and gets no line; 1.25 shows as 125%.
        if (Player.DifficultyForDisplay > 1)
        {
            var percent = RazedazidUtil.ToFloorInt(Player.DifficultyForDisplay * 100);
            yield return $"<sprite name=difficulty> {Util.loc("UI/#난이도")} {percent}%";
        }
    }

    private static IEnumerable<string> StoneBonus()
    {
        if (Player.StageLevel > 0)
        {
            // The level itself is the percentage, so level 3 gives 3%, unlike the tenfold gain of
            // the enemies.
            yield return Util.loc("UI/#숙련의돌보상증가", ("AMOUNT", $"{Player.StageLevel}%"))!;
        }
    }

    private static IEnumerable<string> Natives(EUnitRace race)
    {
        if (Player.LandId > 1)
        {
            // The name of the enum member is part of the term, so renaming a member of EUnitRace
            // also needs its term renamed.
            var natives = Util.loc($"UI/#{race}Race");
            yield return Util.loc("UI/#타종족약화체력", ("RACE", natives))!;
            yield return Util.loc("UI/#타종족약화파워", ("RACE", natives))!;
        }
    }

    private static IEnumerable<string> EnemyGains()
    {
        if (Player.StageLevel > 0)
        {
            var gain = Util.loc("UI/#최대퍼센트증가", ("VALUE", $"<color=#ff6060>+{Player.StageLevel * EnemyPercentPerLevel}%</color>"));
            yield return "<sprite name=Up> " + Util.loc("UI/#적 강화");
            yield return $"<size=24> - {Util.loc("K/#체력")} {gain}</size>";
            yield return $"<size=24> - {Util.loc("K/#파워")} {gain}</size>";
        }
    }

    private static IEnumerable<string> Curses()
    {
        var curses = Player.GetLandPenalties();
        // The heading appears only when there is at least one curse to list under it.
        if (curses.Count > 0)
        {
            yield return "<sprite name=Down> " + Util.loc("UI/#아군 약화");
        }

        foreach (var (curse, level) in curses)
        {
            // Strength grows in proportion to the level: an N of 5 at level 2 shows 10.
            var strength = GameConfig.I.PenaltySpecs[curse].N * level;
            var effect = Util.loc("Texts/" + GameConfig.I.PenaltyTerms[curse].DescStrKey, ("Value0", strength));
            yield return $"<size=24> - {effect} (Lv{level})</size>";
        }
    }
}
