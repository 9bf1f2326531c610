/*
 * Builds a square box, 104 a side by default; relicId and relicLevel keep their defaults until
 * set.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class RelicButton : PellgroveBehaviour
{
    public ERelicId relicId { get; set; }
    public int relicLevel { get; set; }

    public static SceneObject Template(float size = 104) => Box(size, size).As<RelicButton>();
}
