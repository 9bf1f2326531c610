/*
 * Writes a land's stage, level and difficulty as one line of text and sprites. The owner sets
 * landId and then calls Refresh, which is also called on a language change. Describe reads the
 * player's record anew each time and leaves out the parts that have nothing to show.
 */
using System.Text;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>One line on where a land's run stands: its stage, its difficulty level and what that does to the enemy.</summary>
public sealed class StageInfo : Component
{
    public SceneObject GoText = null!;
    public bool showLandIcon;
    public bool showLandName;

    /// <summary>0 until it is set.</summary>
    public int landId;

    /// <summary>A click explains the line.</summary>
    public static SceneObject Template(bool showLandIcon = true, bool showLandName = true)
    {
        var info = new StageInfo { showLandIcon = showLandIcon, showLandName = showLandName };
        var line = Pill(Figure().Into(out info.GoText), Icon("icons/ui/info", 28)).Height(44).Padded(new Insets(14, 0, 8, 0));
        var tooltip = new TooltipButton { focus = line, tooltipTemplate = new Template(TooltipDifficulty.Template) };
        return line.Named(nameof(StageInfo)).Pressable().With(tooltip).As(info);
    }

    public void Refresh()
    {
        // A language change can arrive before the owner has set the land, and an id of 0 would
        // become race -1 in Describe.
        if (landId == 0)
        {
            return;
        }

        Util.SetText(GoText, Describe());
        GoText.Aligned(Align.Center);
        Util.RefreshContentFitter(this);
    }

    /// <summary>
    /// Starting draws nothing by itself; the first text comes when the owner calls Refresh.
    /// </summary>
    protected override void OnStarted() => Localizer.LanguageChanged += Refresh;

    /// <summary>
    /// The event is static, so without this it would keep the destroyed line and go on refreshing
    /// it.
    /// </summary>
    protected override void OnDestroyed() => Localizer.LanguageChanged -= Refresh;

    private string Describe()
    {
        // Land ids start at 1 and the enum at 0, so land 1 is the race with value 0.
        var (player, race, line) = (PlayerDataManager.I, (EUnitRace)(landId - 1), new StringBuilder());
        if (showLandIcon)
        {
            // The sprite is picked by the enum member's name, so the two names must match.
            line.Append($"<sprite name={race}> ");
        }

        if (showLandName)
        {
            line.Append($"{LandNames.Of(race)} ");
        }

        if (player.GetLandData(landId).StageId is > 0 and var stage)
        {
            line.Append($"<sprite name=stage>{stage} ");
        }

        if (player.GetStageLevel(landId) is > 0 and var level)
        {
            line.Append($"<sprite name=level>{level} ");
        }

        // A factor of 1 is the plain difficulty and is left out; 1.5 is printed as 150%.
        if (player.GetDifficultyForDisplay(landId) is > 1 and var factor)
        {
            line.Append($"<sprite name=difficulty>{RazedazidUtil.ToFloorInt(factor * 100)}%");
        }

        // The parts before the difficulty end in a space, which is left over when no difficulty
        // follows.
        return line.ToString().Trim();
    }
}
