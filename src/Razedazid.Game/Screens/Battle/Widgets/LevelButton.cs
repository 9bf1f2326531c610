/*
 * Opens the level-up popup on a click and also defines it: PopupAddress ties the two together,
 * since it is both what OnClick asks for and what marks PopupTemplate.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Opens the level-up announcement.</summary>
public sealed class LevelButton : PellgroveBehaviour
{
    public const string PopupAddress = "LevelUpPopup";

    public static SceneObject Template() =>
        IconButton("icons/stats/level", ButtonKind.Confirm).As<LevelButton>().OnClick<LevelButton>(button => button.OnClick());

    public async Task OnClick()
    {
        // Lasts until ShowPopup has finished or thrown, then is released.
        using var block = PellgroveInteractionManager.I.Blocking();
        await PellgrovePopupManager.I.ShowPopup(PopupAddress);
    }

    /// <summary>Has no effect: the button shows nothing that changes.</summary>
    public void Reload()
    {
    }

    /// <summary>
    /// Can be closed by a click on the overlay as well as by the button.
    /// </summary>
    [Address(PopupAddress)]
    private static SceneObject PopupTemplate() =>
        Popup(new BasePopup { CloseByOverlayClick = true },
            Dialog(width: 440,
                TitleRibbon("UI/#레벨업알림"),
                Box(200, 168, Rays(Palette.Gold, 260), Icon("icons/stats/level", 128)),
                ButtonRow(PrimaryButton("UI/#확인").As<PopupCloseButton>())));
}
