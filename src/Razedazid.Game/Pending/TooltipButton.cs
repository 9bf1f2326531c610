/*
 * Carries two optional references, both null until set from outside.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class TooltipButton : Component
{
    public SceneObject? focus;
    public Template? tooltipTemplate;
}
