/*
 * Numbers the badge kinds that RedDotManager.GetState tells lit from unlit; Growth and CombatPrep
 * come out unlit there.
 */
namespace Razedazid.Game.Progression;

/// <summary>The kinds of notification badge.</summary>
public enum ERedDot
{
    CashShop = 0,
    Notice = 1,
    Mail = 2,
    Rune = 3,
    Growth = 4,
    CombatPrep = 5,
    NoticeEvent = 6,
    NoticeNotice = 7,
    NoticeUpdate = 8,
    Proficiency = 9,
    UnitProficiency = 10,
    RelicProficiency = 11,
    ProductionProficiency = 12,
}
