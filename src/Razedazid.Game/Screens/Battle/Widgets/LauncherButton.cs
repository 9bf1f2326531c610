/*
 * Builds a button from named parts and offers methods that change these parts, open a popup or
 * play a sound. The template names the parts through AsPart and the setters find them by the same
 * names, so both have to change together. No click is bound here; that is left to whoever uses the
 * template.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>A button with an icon, a title and a small extra text, for a template to bind to a popup or a sound.</summary>
public sealed class LauncherButton : PellgroveBehaviour
{
    /// <summary>The extra text starts hidden.</summary>
    public static SceneObject Template(string icon, string title, float size = 80) =>
        Box(size, size,
                Box(Art(icon, size * 0.72f, size * 0.72f).AsPart("Icon")).At(Align.Center, y: size * 0.1f).AsPart("IconPanel"),
                Box(size + 24, 24, Figure(title, TextSize.Caption).Fill().AsPart("Title"))
                    .On(Align.Bottom, y: 10).AsPart("TitlePanel"),
                Badge(Palette.Danger, Figure(size: TextSize.Smallest).AsPart("Aux")).On(Align.Top).AsPart("AuxPanel").Hidden())
            .Named("Launcher").Framed(Frames.ButtonOf(ButtonKind.Neutral)).Pressable().As<LauncherButton>();

    public async Task ShowPopup(string address)
    {
        // Held until the popup call has ended, and released by the using statement even if that
        // call throws.
        using var block = PellgroveInteractionManager.I.Blocking();
        await PellgrovePopupManager.I.ShowPopup(address);
    }

    public void PlaySound(string address) => PellgroveSoundPlayer.I.PlayUI(address).Forget();

    public void SetIcon(Picture? sprite) => Util.SetSprite(gameObjects["Icon"], sprite);

    public void SetVisibility(bool icon, bool title, bool aux)
    {
        gameObjects["IconPanel"].SetActive(icon);
        gameObjects["TitlePanel"].SetActive(title);
        gameObjects["AuxPanel"].SetActive(aux);
    }

    /// <summary>
    /// A missing part is passed on as null here, whereas SetIcon and SetVisibility index the part
    /// directly.
    /// </summary>
    public void SetTitleTerm(string term) => Util.SetTerm(gameObjects.GetValueOrDefault("Title"), term);

    public void SetAuxTerm(string term) => Util.SetTerm(gameObjects.GetValueOrDefault("Aux"), term);

    public void SetTitle(string text) => Util.SetText(gameObjects.GetValueOrDefault("Title"), text);

    public void SetAux(string text) => Util.SetText(gameObjects.GetValueOrDefault("Aux"), text);
}
