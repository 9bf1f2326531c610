/*
 * Identifies scenery and visual effects; a default EObject is Shadow, the others None.
 */
namespace Razedazid.Game.Rules;

public enum EObject : short
{
    Shadow,
}

public enum ECommonVfxId
{
    None,
    DarkElementArise,
}

public enum ETowerSkin : short
{
    None,
}
