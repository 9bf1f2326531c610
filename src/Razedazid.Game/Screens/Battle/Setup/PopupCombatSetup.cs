namespace Razedazid.Game.Screens.Battle;

public sealed partial class PopupCombatSetup : PellgrovePopup
{
    public const string Address = "FullPopup-CombatSetup";

    public void ClearDeployMenus() => SceneObject.GetAllInChildren<DeployMenu>().ForEach(menu => menu.SetVisibility(false));
}
