/*
 * Fills the upper left of the item popup with what suits the item's type. ReloadDetails switches
 * the panels and calls one of three methods, for a unit, a relic or a production. The unit path
 * also refreshes the shared unitStat and abilities, which is why Reload calls it before handing
 * unitStat to the ability panel. The relic and production paths share ShowHeading and write a
 * description in place of stat rows.
 */
using static System.FormattableString;

namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupItemInfo
{
    /// <summary>Health and shield, the first rows, mean something only in a fight.</summary>
    private const int CombatOnlyRows = 2;

    /// <summary>
    /// The formula text in ProductionFormula spells this figure out as 0.01, so both must change
    /// together.
    /// </summary>
    private const double ProductionPerLevel = 0.01;

    private void ReloadDetails()
    {
        goUnitPanel.SetActive(itemId.type == EGameItemType.Unit);
        goRelicPanel.SetActive(itemId.type == EGameItemType.Relic);
        goProductionPanel.SetActive(itemId.type == EGameItemType.Production);
        goUnitStatPanel.SetActive(itemId.type == EGameItemType.Unit);
        // The description and the stat rows share one well, so one of them is shown at a time.
        goDesc.SetActive(itemId.type != EGameItemType.Unit);
        switch (itemId.type)
        {
            case EGameItemType.Unit:
                ReloadInfoUnit();
                break;
            case EGameItemType.Relic:
                ReloadInfoRelic();
                break;
            case EGameItemType.Production:
                ReloadInfoProduction();
                break;
        }
    }

    private void ReloadInfoUnit()
    {
        var config = GameConfig.I;
        Util.SetTerm(goWindowTitle, "UI/#유닛정보");
        // The portrait is the same button that is used elsewhere as a card; here it is display
        // only and must not take clicks.
        Util.TurnOffAllRayCast(compUnitButton);
        (compUnitButton.unitId, compUnitButton.unitLevel) = (unitId, level);
        (compUnitButton.SyncInventory, compUnitButton.IsBattleButton) = (false, false);

        Util.SetTerm(goTitle, Descriptions.Name(config.UnitTerms[unitId]));
        ShowGrade(config.UnitSpecs[unitId].Grade);
        Util.SetText(goAttributes, UnitStatText.Attributes(unitId));

        ReadUnitStat();
        foreach (var (index, text) in UnitStatText.Rows(unitStat).Index())
        {
            // Rows are matched by position, so UnitStatText.Rows must follow the order of
            // StatIcons and yield no more rows than it has.
            var row = goUnitStatPanel.Children[index];
            row.GetInChildren<Label>(includeInactive: true)!.Text = text;
            // Outside combat the rows at index 0 and 1 are hidden, and those from 2 on stay.
            row.SetActive(index >= CombatOnlyRows || State == EGameState.Combat);
        }
    }

    private void ReadUnitStat()
    {
        // While the lobby is being set up again there are no probes, and the last figures are better than zeros.
        if (State == EGameState.Lobby && !StageSystem.I.HasAnySpawnRequest())
        {
            BridgeSystem.I.TryGetUnitStat(unitId, out unitStat);
            BridgeSystem.I.TryGetUnitAbilites(unitId, out abilities);
        }

        // A unit at level 0 takes its base figures from the design record, replacing what the
        // world gave. Action speed has no base there and is set to 0.
        if (level == 0)
        {
            ref readonly var spec = ref GameConfig.I.UnitSpecs[unitId];
            (unitStat.MaxHealthBase, unitStat.PowerBase) = (spec.MaxHealth, spec.Power);
            (unitStat.MovementSpeedBase, unitStat.ActionSpeedBase) = (spec.MovementSpeed, 0);
        }
    }

    private void ShowGrade(EGrade grade)
    {
        // The grade's term is found through the attribute of the same name. If there is no such
        // attribute or term, the label keeps its present text.
        if (Enum.TryParse(grade.ToString(), out EAttributeId attribute)
            && GameConfig.I.AttributeTerms.TryGetValue(attribute, out var term))
        {
            Util.SetTerm(goGrade, Descriptions.Name(term));
        }
    }

    private void ReloadInfoRelic()
    {
        var relic = itemId.relicId;
        ShowHeading("UI/#유물정보", Descriptions.Name(GameConfig.I.RelicTerms[relic]));
        ShowGrade(GameConfig.I.RelicSpecs[relic].Grade);
        Util.TurnOffAllRayCast(compRelicButton);
        (compRelicButton.relicId, compRelicButton.relicLevel, compRelicButton.SyncInventory) = (relic, level, false);
        Util.SetText(goDesc, Descriptions.OfRelic(relic, level));
    }

    private void ReloadInfoProduction()
    {
        var element = itemId.productionId;
        ShowHeading("UI/#생산력정보", Descriptions.NameOfProduction(element));
        Util.TurnOffAllRayCast(compProductionButton);
        (compProductionButton.element, compProductionButton.level) = (element, level);
        // The formula takes several lines, hence a smaller font than the template's 26 and left
        // alignment.
        Util.SetText(goDesc.FontSize(20).Aligned(Align.Left), ProductionFormula(element));
    }

    private void ShowHeading(string windowTitle, string name)
    {
        // Removes the stat rows for good, which works because Open closes the popup and shows it
        // anew for another item.
        Util.ClearChildren(goUnitStatPanel);
        Util.SetTerm(goWindowTitle, windowTitle);
        Util.SetTerm(goTitle, name);
        // The template binds goTags and goAttributes to the same caption, so this empties the
        // attribute line as well.
        Util.SetText(goTags, "");
    }

    private string ProductionFormula(EElement element)
    {
        var bridge = BridgeSystem.I;
        var (basic, added) = (bridge.GetBaseProduction(element), bridge.GetAddProductionAmount(element));
        var (levelRate, rate) = (bridge.GetAddLevelProductionRate(element), bridge.GetAddProductionRate(element));
        // Level 20 with a level rate of 0.5 gives 20 x 0.01 x 1.5 = 0.300.
        var byLevel = level * ProductionPerLevel * (levelRate + 1.0);
        // With a base of 1.5 and 0.25 added, the second line reads 1.750 = 1.500 + [0.250]. The
        // first sum is wrapped in an interpolated string because Line takes a FormattableString.
        return Line("UI/#생산력", $"{Util.loc("Tooltip/#생산력공식")}")
            + Line("Tooltip/#기본생산력", $"{basic + added:F3} = {basic:F3} + {Bonus(added)}")
            + Line("Tooltip/#레벨당생산력", $"{byLevel:F3} = {Util.loc("Tooltip/#생산력레벨")} x 0.01 x (1 + {Bonus(levelRate)})")
            + Line("Tooltip/#생산력증가율", $"{rate + 1:F3} = 1 + {Bonus(rate)}");

        // Taking a FormattableString delays the formatting until Invariant applies it, so numbers
        // have a decimal point in every language.
        static string Line(string name, FormattableString sum) =>
            $"<size=120%>{Util.loc(name)}:</size>\n<indent=1em>{Invariant(sum)}</indent>\n";

        static string Bonus(float value) => Invariant($"<color=#ff0000>[{value:F3}]</color>");
    }
}
