/*
 * Raises the proficiency of units and relics, opening the screen only if at least one item can
 * rise. Units come before relics, so relics get the Stone that units leave over.
 */
namespace Razedazid.Tools;

/// <summary>Turns Stone into proficiency: for the army first, then for the run's relics.</summary>
internal sealed class ProficiencyScreen(Hand hand, PlayStyle style)
{
    public void Visit()
    {
        var units = style.Army.ConvertAll(unit => new GameItemId(unit));
        var relics = PlayerDataManager.I.RelicSet.ConvertAll(relic => new GameItemId(relic));
        if (!units.Concat(relics).Any(CanRise))
        {
            return;
        }

        hand.Press(LobbyView.I, "Proficiency");
        var screen = hand.Await<PopupProficiency>();
        Raise(screen, "UnitTab", units);
        Raise(screen, "RelicTab", relics);
        hand.Close(screen);
    }

    private static bool CanRise(GameItemId item) => item.CanProfLevelUp() && item.HasEnoughStoneForLevelUp();

    private void Raise(PopupProficiency screen, string tab, List<GameItemId> items)
    {
        hand.Press(screen, tab);
        // The filter runs lazily, so each item is tested when its turn comes, after the earlier
        // ones have spent their Stone; one that has become too dear is skipped.
        foreach (var item in items.Where(CanRise))
        {
            hand.Press(hand.All<ProficiencyItem>(screen).First(entry => entry.itemId.Equals(item)).objectPanel);
            ItemInfo.RaiseProficiency(hand);
        }
    }
}
