/*
 * Checks each unit's body and abilities, and then the action events. Check first tests the None
 * entry, which holds the body of the towers, and passes over it afterwards. For the other units it
 * resolves the ability slots to their specs and gives them to CheckAbilities, which treats the
 * first slot as the attack and the rest as passives. CheckAttack follows the attack to its action
 * event and projectile, while CheckArea looks at the action events on their own.
 */
namespace Razedazid.Tools;

/// <summary>Every unit can be paid for, levelled to the end, and attacks in a way that the battle can carry out.</summary>
public sealed class UnitCheck : RuleCheck
{
    private const int AbilitySlots = 5;
    private const int MaxUnitLevel = 30;
    private const float ProjectileFlightTime = 0.15f;
    private const float TimeSlack = 0.001f;

    protected override void Check(ProjectContent content)
    {
        var design = content.Design;
        var tower = design.UnitSpecs[EUnitId.None];
        Require(tower is { Placement: EUnitPlacement.Ground, CollisionDiameter: > 0, HitDiameter: > 0 },
            "Unit None", "describes the towers, so it must be Ground and have both diameters");

        foreach (var unit in design.UnitSpecs.Values.Where(unit => unit.UnitId != EUnitId.None))
        {
            CheckBody(unit);
            // The specs keep the order of the slots, and CheckAbilities depends on it.
            CheckAbilities(unit, [.. unit.Abilities.Span.ToArray().Select(slot => design.AbilitySpecs[slot.Id])], design);
        }

        foreach (var area in design.ActionEventSpecs.Values.Where(area => area.ActionEventId != EActionEventId.None))
        {
            CheckArea(area);
        }
    }

    private void CheckBody(UnitSpec unit)
    {
        var name = $"Unit {unit.UnitId}";
        var land = RazedazidUtil.GetLandId(unit.Race);
        Require(unit.Placement is EUnitPlacement.Ground or EUnitPlacement.Air, name, "must be Ground or Air");
        Require(unit.Cost >= 1, name, "must cost 1 or more");
        Require(unit.LandId == land, name, $"LandId must be {land}, its race's land");
        // Lands and elements share their numbers, so the cast can compare them directly.
        Require((int)unit.Color == land, name, $"Color must be {(EElement)land}, its land's element");
        // The product counts, not either part alone: a Height of 1.5 with a RenderScale of 2 gives
        // 3 and passes.
        Require(unit.Height * unit.RenderScale is >= 2 and <= 4, name, "must be 2 to 4 high to suit the cameras");
        Require(unit is { MaxHealth: > 0, Power: > 0, MovementSpeed: > 0, CollisionDiameter: > 0, HitDiameter: > 0 },
            name, "needs health, power, speed and both diameters");
    }

    private void CheckAbilities(UnitSpec unit, AbilitySpec[] abilities, GameConfig design)
    {
        var name = $"Unit {unit.UnitId}";
        // None is dropped and repeats collapse, so five slots that hold one ability twice give 4
        // and fail.
        var distinct = abilities.Select(ability => ability.AbilityId).Where(id => id != EAbilityId.None).Distinct().Count();
        Require(abilities.Length == AbilitySlots && distinct == AbilitySlots, name, $"needs {AbilitySlots} distinct abilities");

        var requiredLevels = abilities.SelectMany(ability => ability.RequiredUnitLevel.Span.ToArray());
        // Each RequiredUnitLevel entry up to 30 counts as one point. Five abilities with six such
        // entries each give exactly 30, while an entry of 31 adds nothing.
        Require(requiredLevels.Count(level => level <= MaxUnitLevel) >= MaxUnitLevel,
            name, $"its abilities must take all {MaxUnitLevel} points that its levels give");

        // Take(1) lets an empty list through without an exception; the slot count above already
        // covers that case.
        foreach (var attack in abilities.Take(1))
        {
            CheckAttack(attack, design);
        }

        foreach (var passive in abilities.Skip(1))
        {
            Require(passive.Action.TargetPlace == EUnitPlacement.None,
                $"Ability {passive.AbilityId}", "is not in the first slot, so its TargetPlace must be None");
        }
    }

    private void CheckAttack(AbilitySpec attack, GameConfig design)
    {
        var name = $"Ability {attack.AbilityId}";
        var action = attack.Action;
        var strike = attack.Defines.Define1.Effect1;
        Require(attack.TriggerType == ETriggerType.UnitAction && attack.Defines.Define1.TriggerType == ETriggerType.UnitAction,
            name, "is an attack, so it and its first define need the trigger UnitAction");
        Require(action.Range > 0, name, "is an attack and needs a Range");
        Require(action.TargetPlace.HasFlag(EUnitPlacement.Ground), name, "must reach Ground, where the towers stand");
        Require(
            strike.Vv is { TargetType: ETargetType.Self, Variable: EVariable.ActionEvent }
            && strike.Value.Factors().Any(factor => factor.Rv is { TargetType: ETargetType.Self, Reference: EReference.Power }),
            name, "its first effect must be Self.ActionEvent with the value Self.Power");

        var flies = design.ActionEventSpecs[strike.ActionEvent.ActionEventId].Projectile.ProjectileId != EProjectileId.None;
        // A projectile's flight is added to the moment of the blow: 0.3 + 0.15 asks for a PreDelay
        // of 0.45. TimeSlack absorbs float rounding, so 0.4495 passes and 0.44 does not.
        var windUp = action.Anim.OccurTime + (flies ? ProjectileFlightTime : 0);
        Require(action.PreDelay + TimeSlack >= windUp, name,
            $"PreDelay must be at least {windUp:0.##} for the blow to land in time");
    }

    private void CheckArea(ActionEventSpec area)
    {
        var name = $"Action event {area.ActionEventId}";
        var shape = area.TargetSelectionOption;
        Require(area.TargetType is ETargetType.Enemy or ETargetType.Self, name, "hits only with TargetType Enemy or Self");
        Require(area.TargetSelection != ETargetSelection.Splash, name, "never hits as Splash");
        // Selections other than Area pass without a size. A circle is judged by its radius alone,
        // and any other shape needs both sides of RectSize above 0.
        Require(
            area.TargetSelection != ETargetSelection.Area
            || (shape.Type == EAreaType.Circle ? shape.Radius > 0 : shape.RectSize is { X: > 0, Y: > 0 }),
            name, "is an Area without a size");
    }
}
