/*
 * Keeps four plain settings that hold their defaults until set, in any order, while ResultTemplate
 * and Init throw NotImplementedException. The two sizes are compile-time constants.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class ProficiencyItem : PellgroveBehaviour
{
    public const float Width = 124;
    public const float ResultHeight = 228;

    public GameItemId itemId { get; set; }
    public int proficiency { get; set; }
    public bool bPlayAcquiredAnim { get; set; }
    public float acquiredAnimDuration { get; set; }

    public static SceneObject ResultTemplate() => throw new NotImplementedException();
    public void Init(bool bHideLevel) => throw new NotImplementedException();
}
