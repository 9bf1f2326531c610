/*
 * Lists the main effect of the player's equipped runes, one line per kind. Template stores the
 * text node in the instance that it attaches, and OnStarted fills that node once, with MainEffect
 * supplying the values to add up.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>What the equipped runes do, with those of one kind added up.</summary>
public sealed class TooltipRuneEffect : PellgroveBehaviour
{
    public SceneObject go = null!;

    public static SceneObject Template()
    {
        var tooltip = new TooltipRuneEffect();
        return TooltipPanel(width: 480,
                Row(Icon("icons/ui/runes", 40), Heading("Tooltip/#룬효과").Aligned(Align.Left).Wide()),
                Caption("Tooltip/#룬설명").Aligned(Align.Left),
                Paragraph().Into(out tooltip.go))
            .As(tooltip);
    }

    protected override void OnStarted()
    {
        // Runes that share a term and a parameter name merge: values of 5 and 7 become one line
        // showing 12.
        var lines = PlayerDataManager.I.EquippedRunes
            .SelectMany(MainEffect)
            .GroupBy(effect => (effect.Term, effect.Parameter), effect => effect.Value)
            .Select(kind => $"<size=22> - {Util.loc(kind.Key.Term, (kind.Key.Parameter, kind.Sum()))}</size>\n");
        // Each line ends in a break, so the last one is trimmed to leave no empty line at the
        // bottom.
        Util.SetText(go, string.Concat(lines).TrimEnd('\n'));
        Util.RefreshContentFitter(this);
    }

    private static IEnumerable<(string Term, string Parameter, float Value)> MainEffect(RuneKey rune)
    {
        var level = PlayerDataManager.I.GetRuneLevel(rune);
        var term = "Texts/" + GameConfig.I.RuneTerms[rune.id].DescStrKey;
        // Only the first value of a rune counts; a rune that defines none adds no line.
        return GameConfig.I.RuneSpecs[rune.id].Defines.GetTermValues(Descriptions.RuneContext(rune, level, level))
            .Take(1)
            .Select(first => (term, first.Name, Convert.ToSingle(first.Value, CultureInfo.InvariantCulture)));
    }
}
