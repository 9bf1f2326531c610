namespace Razedazid.Game.Screens.Battle;

/// <summary>A row of toggles that choose the battle's speed. The speed itself lives in the bridge.</summary>
public sealed class SpeedPanel : PellgroveBehaviour
{
    private const float Tolerance = 0.001f;

    public List<SpeedButton> speedButtons = [];

    /// <summary>In display order; 0 is the pause.</summary>
    public List<float> speeds = [];

    /// <summary>Setting it applies an offered speed, and leaves the toggles as they are.</summary>
    [NotCloned]
    public float Speed
    {
        get => speedButtons.Find(button => button.Toggle.IsOn)?.Speed ?? 1;
        set
        {
            speedButtons.Find(button => Math.Abs(button.Speed - value) < Tolerance)?.OnClick(true);
            speedButtons.ForEach(button => button.Refresh());
        }
    }

    /// <param name="speeds">Must include 1, which the battle falls back to.</param>
    public static SceneObject Template(params float[] speeds) =>
        Row(
                Row().Spaced(2).As<ToggleGroup>().AsPart("layoutPanel"),
                Box(SpeedButton.Template().AsPart("buttonPrefab")).Named("Templates").Hidden())
            .Named("Speed").Framed(Frames.Hud).Padded(5, 4).As(new SpeedPanel { speeds = [.. speeds] });

    protected override void OnStarted()
    {
        var row = gameObjects["layoutPanel"];
        Util.ClearChildren(row);
        speedButtons = [.. speeds.Select(speed => AddButton(row, speed))];
        Speed = BridgeSystem.I.GameSpeed;
        Util.RefreshContentFitter(this);
    }

    private SpeedButton AddButton(SceneObject row, float speed)
    {
        var button = gameObjects["buttonPrefab"].Clone(row).Require<SpeedButton>();
        button.Init(speed, row.Require<ToggleGroup>());
        button.Toggle.SetIsOnWithoutNotify(speed == BridgeSystem.I.GameSpeed);
        button.Refresh();
        button.Toggle.OnValueChanged.Add(button.OnClick);
        return button;
    }
}
