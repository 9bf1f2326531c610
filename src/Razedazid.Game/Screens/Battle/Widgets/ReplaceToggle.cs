namespace Razedazid.Game.Screens.Battle;

/// <summary>Shows one of two looks, for a toggle whose "on" look does not cover the other.</summary>
public sealed class ReplaceToggle : PellgroveBehaviour
{
    public static SceneObject Template(SceneObject off, SceneObject on, bool isOn = false)
    {
        off.SetActive(!isOn);
        on.SetActive(isOn);
        return Box(off.AsPart("off"), on.AsPart("on")).CatchingClicks().With(new Toggle { IsOn = isOn }).As<PressSound>()
            .As<ReplaceToggle>().OnToggle<ReplaceToggle>((toggle, value) => toggle.OnClickToggle(value));
    }

    public void OnClickToggle(bool on)
    {
        gameObjects["on"].SetActive(on);
        gameObjects["off"].SetActive(!on);
    }
}
