namespace Razedazid.Game.Screens.Battle;

/// <summary>The banner that names the land and the stage, anew each time it is shown.</summary>
public sealed class StageNotification : Component
{
    public SceneObject goText = null!;

    /// <summary>It starts hidden, and has a canvas group to be faded by.</summary>
    public static SceneObject Template()
    {
        var banner = new StageNotification();
        return Band(Figure(size: 72).Tinted(Palette.Gold).Into(out banner.goText))
            .Padded(200, 24).Width(880).Named("StageBanner").Faded().As(banner).Hidden();
    }

    protected override void OnShown()
    {
        var player = PlayerDataManager.I;
        var text = $"<size=40%>{LandNames.Of(player.RaceId)}</size>\n{Util.loc("UI/#스테이지")} {player.StageId}";
        if (player.StageLevel > 0)
        {
            text += $"\n<size=40%>{Util.loc("K/#무한모드")} {player.StageLevel}</size>";
        }

        Util.SetText(goText, text);
    }
}
