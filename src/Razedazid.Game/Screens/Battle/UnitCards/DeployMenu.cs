/*
 * Offers info, deploy and recall for one unit card, with only the fitting one of the last two
 * shown. The field visible holds the wanted state, and UpdateButtonState carries it over to the
 * objects, so a change to the field needs that call after it. The buttons raise the menu's events,
 * which the template wires to the card's own click methods.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The buttons that open under a unit card of the combat setup.</summary>
public sealed class DeployMenu : Component
{
    public bool visible;
    public readonly SceneEvent OnInfo = new();
    public readonly SceneEvent OnDeploy = new();
    public readonly SceneEvent OnRecall = new();
    public Button InfoButton = null!;
    public Button DeployButton = null!;
    public Button RecallButton = null!;

    /// <summary>The menu's own plate, which keeps a near miss from reaching the card.</summary>
    public Button MainButton = null!;

    /// <summary>
    /// Looked up through the parent on each access, so the menu must already sit under its card,
    /// and a changed card id is followed.
    /// </summary>
    public EUnitId unitId => SceneObject.Parent!.GetInChildren<UnitButton>()!.unitId;

    public bool deployed => PlayerDataManager.I.IsDeployed(unitId);

    /// <summary>To be put directly under a unit card.</summary>
    public static SceneObject Template()
    {
        var menu = new DeployMenu();
        var node = Row(
                IconButton("icons/ui/info", size: 48).Named("Info")
                    .OnClick<DeployMenu>(m => m.OnClickInfo()).Into(out menu.InfoButton),
                ConfirmButton("UI/#배치").Named("Deploy").Size(112, 48)
                    .OnClick<DeployMenu>(m => m.OnClickDeploy()).Into(out menu.DeployButton),
                DangerButton("UI/#유닛회수").Named("Recall").Size(112, 48)
                    .OnClick<DeployMenu>(m => m.OnClickRecall()).Into(out menu.RecallButton))
            .Named(nameof(DeployMenu)).Framed(Frames.Tooltip).Padded(10).As<OverSiblings>()
            .With(menu.MainButton = new Button()).With(menu).Hidden();
        menu.OnInfo.Wire<UnitButton>(node, card => card.OnClickInfo());
        menu.OnDeploy.Wire<UnitButton>(node, card => card.OnClickDeploy());
        menu.OnRecall.Wire<UnitButton>(node, card => card.OnClickRecall());
        return node;
    }

    public void SetVisibility(bool v)
    {
        visible = v;
        UpdateButtonState();
    }

    public void ToggleVisibility()
    {
        // This menu's object is still inactive if it is being opened, so it is not among those that are closed.
        visible = !visible;
        SceneObject.GetInParent<PopupCombatSetup>()?.ClearDeployMenus();
        UpdateButtonState();
    }

    public void OnClickInfo()
    {
        OnInfo.Invoke();
        SetVisibility(false);
    }

    public void OnClickDeploy() => HideAndRaise(OnDeploy);

    public void OnClickRecall() => HideAndRaise(OnRecall);

    public void UpdateButtonState()
    {
        SceneObject.SetActive(visible);
        InfoButton.SceneObject.SetActive(visible);
        // Deploy and recall exclude each other: for a visible menu, a deployed unit shows recall
        // only, another shows deploy only.
        DeployButton.SceneObject.SetActive(visible && !deployed);
        RecallButton.SceneObject.SetActive(visible && deployed);
        if (visible)
        {
            // A unit at level 0 still shows its deploy button, but it cannot be pressed.
            Util.SetInteractable(DeployButton, PlayerDataManager.I.GetUnitLevel(unitId) > 0);
        }
    }

    protected override void OnStarted() => UpdateButtonState();

    /// <summary>
    /// Hides the menu before the handlers run, whereas OnClickInfo raises first. The update
    /// afterwards reads the state anew, because the handlers may have changed the deployment.
    /// </summary>
    private void HideAndRaise(SceneEvent action)
    {
        SetVisibility(false);
        action.Invoke();
        UpdateButtonState();
    }
}
