/*
 * Read from its design table directly, with no separate source record.
 */
namespace Razedazid.Game.Rules;

public struct AttributeSpec
{
    public EAttributeId UnitAttributeId;
    public EUnitAttributeCategory Category;
}
