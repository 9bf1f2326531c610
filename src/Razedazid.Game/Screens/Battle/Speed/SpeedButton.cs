/*
 * Shows one speed on a toggle with two faces, off and on, and applies that speed when switched on.
 * SpeedPanel clones the template, calls Init and Refresh, and only then listens for changes, so
 * setting up the row does not set the speed. The speed in force is held by BridgeSystem.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Battle;

/// <summary>The toggle of one game speed. At speed 0 it is the pause.</summary>
public sealed class SpeedButton : PellgroveBehaviour
{
    private float speed;

    public float Speed => speed;

    public Toggle Toggle => Require<Toggle>();

    public static SceneObject Template()
    {
        var off = Box(
            Figure(size: TextSize.Smallest).Tinted(Palette.Muted).AsPart("title"),
            Icon("icons/ui/pause", 24).Tinted(Palette.Muted).AsPart("pause"));
        var on = Box(
            Figure(size: TextSize.Caption).At(Align.Center, y: 2).AsPart("titleOn"),
            Icon("icons/ui/pause", 26).At(Align.Center, y: 2).AsPart("pauseOn"));
        return ToggleOf(
                off.Framed(Frames.Rounded).Tinted(Palette.Raised).Fill(3),
                on.Framed(Frames.ButtonOf(ButtonKind.Primary), cornerScale: 0.75f).Fill(1))
            .Size(60, 44).As<SpeedButton>();
    }

    public void Init(float speed, ToggleGroup group)
    {
        this.speed = speed;
        Toggle.Group = group;
    }

    public void Refresh()
    {
        // The invariant culture keeps the decimal point everywhere: 1.5 gives "1.5 x" and 2 gives
        // "2.0 x". At 0 the pause icon replaces the text on both faces.
        var label = string.Create(CultureInfo.InvariantCulture, $"{speed:F1} x");
        foreach (var (title, pause) in (ReadOnlySpan<(string, string)>)[("title", "pause"), ("titleOn", "pauseOn")])
        {
            Util.SetText(gameObjects[title], label);
            gameObjects[title].SetActive(speed != 0);
            gameObjects[pause].SetActive(speed == 0);
        }

        ShowOn(Toggle.IsOn);
    }

    public void OnClick(bool on)
    {
        // In a group, one click also switches another toggle off. That call only hides its mark
        // and must not touch the speed just chosen.
        if (on)
        {
            BridgeSystem.I.GameSpeed = speed;
            BridgeSystem.I.ApplySpeed();
            Refresh();
        }

        ShowOn(on);
    }

    protected override void OnStarted() => Refresh();

    private void ShowOn(bool on) => Toggle.CheckGraphic!.SceneObject.SetActive(on);
}
