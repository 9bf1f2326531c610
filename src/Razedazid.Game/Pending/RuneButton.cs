/*
 * Builds a slot of the given size; Template takes nothing else, so the caller sets the rune fields
 * afterwards.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class RuneButton : PellgroveBehaviour
{
    public ERuneId runeId;
    public ERarityGrade rarityGrade;
    public int runeLevel;
    public bool SyncInventory;

    public static SceneObject Template(float size) => Slot(size).As<RuneButton>();
}
