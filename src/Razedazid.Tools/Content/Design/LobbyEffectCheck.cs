/*
 * Takes the records listed in LobbyEffects.Wanted and checks that the first effect of the first
 * define adds to the wanted variable and grows from level 0 to level 1. Two further rules in Check
 * cover the coupon's trigger and the stone's OnUnit, which CheckRecord does not look at.
 */
namespace Razedazid.Tools;

/// <summary>A lobby value is folded from 1, so only an opening "+=" makes it start from nothing.</summary>
public sealed class LobbyEffectCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        foreach (var record in EffectRecord.AllOf(content.Design))
        {
            if (LobbyEffects.Wanted.TryGetValue(record.Id, out var wanted))
            {
                CheckRecord(record, wanted);
            }
        }

        Require(content.Design.RelicSpecs[ERelicId.DiscountCoupon].TriggerType == ETriggerType.RefreshShop,
            $"Relic {ERelicId.DiscountCoupon}", "the shop asks only relics with the trigger RefreshShop");
        Require(!content.Design.RelicSpecs[ERelicId.HeavyStone].OnUnit,
            $"Relic {ERelicId.HeavyStone}", "is for the tower, so OnUnit must be false");
    }

    private void CheckRecord(EffectRecord record, EVariable wanted)
    {
        var first = record.Defines.Define1.Effect1;
        Require(first.Vv.Variable == wanted && first.Operation == EOperation.Add, record.Name, $"must begin with {wanted} +=");

        // The tower's health is asked for with N alone.
        var owned = record.ShownAt(1) with { Level = record.Id is ERelicId.HeavyStone ? 0 : 1 };
        // ShownAt scales N by the level, so level 0 makes both N and Level 0, and a formula that
        // adds a fixed amount fails the first half.
        Require(first.ValueIn(record.ShownAt(0)) == 0 && first.ValueIn(owned) > 0,
            record.Name, "must be 0 at level 0 and more at level 1");
    }
}
