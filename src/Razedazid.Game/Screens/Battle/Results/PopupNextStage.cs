/*
 * Stops time, shows the next land and stage, and waits for the player to move on or close.
 * OnStarted saves the running speed in orgTimeScale and fills the parts that Template stored in
 * the fields. OnClickMove restores the speed, runs OnMove and closes, while OnDestroyed restores
 * it for a close without a move. The slide-in is separate: DoAnim returns a task that its caller
 * can await.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Names the stage that comes next and asks the player to move on. Time stands still meanwhile.</summary>
public sealed class PopupNextStage : PellgrovePopup
{
    public const string Address = "SmallPopup-NextStage";

    public SceneObject goStage = null!;

    /// <summary>The warning that the run's relics stay behind.</summary>
    public SceneObject goRelicIcon = null!;
    public SceneObject goLandIcon = null!;
    public SceneObject goLandTitle = null!;
    public SceneObject goContent = null!;

    /// <summary>Runs when the player agrees, with time running again and the popup still open.</summary>
    public Action? OnMove;

    /// <summary>
    /// Starts at 1, so that a popup destroyed before OnStarted has saved a speed leaves time
    /// running.
    /// </summary>
    private float orgTimeScale = 1;

    public void OnClickMove()
    {
        // Comes before OnMove, whose work would otherwise begin with time at 0.
        GameTime.Scale = orgTimeScale;
        OnMove?.Invoke();
        Close();
    }

    public Task DoAnim() => goContent.SlideIn().AsTask();

    protected override void OnStarted()
    {
        base.OnStarted();
        (orgTimeScale, GameTime.Scale) = (GameTime.Scale, 0);

        var player = PlayerDataManager.I;
        // Lands count from 1 and races from 0. For land 3, stage 2, the text below reads "3-2" and
        // the icon and title are those of race 2.
        var land = (EUnitRace)(player.NextLandId - 1);
        Util.SetText(goStage, $"{player.NextLandId}-{player.NextStageId}");
        // Stage 1 means that a new land begins, and only then is the relic warning shown: for 2-1,
        // but not for 2-2.
        goRelicIcon.SetActive(player.NextStageId == 1);
        Util.SetTexture(goLandIcon, GameConfig.I.LandIcons[land]);
        Util.SetTerm(goLandTitle, LandNames.TermOf(land));
        Util.RefreshContentFitter(this);
    }

    protected override void OnDestroyed()
    {
        // Reached by the close button as well, which does not pass through OnClickMove and would
        // otherwise leave time stopped.
        GameTime.Scale = orgTimeScale;
        base.OnDestroyed();
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupNextStage { GuardsAgainstStrayPresses = true };
        return Popup(popup,
            Dialog(width: 640,
                    ResultWidgets.Banner(TitleRibbon("Result/NextStage")),
                    CloseButton(),
                    Well(
                            Row(
                                    Prize(Icon(144).Into(out popup.goLandIcon), 168),
                                    Column(
                                        Title().Tinted(Palette.Gold).Into(out popup.goLandTitle),
                                        Figure(size: 80).Into(out popup.goStage)).Spaced(0).Width(280))
                                .Spaced(24))
                        .Clipped(cornerRadius: 12),
                    Body("Result/NextStageHint"),
                    Row(Icon("icons/ui/relic", 48), Caption("Result/RelicsStay").Tinted(Palette.Highlight).AtMost(width: 480))
                        .Into(out popup.goRelicIcon),
                    ButtonOf(ButtonKind.Primary, ButtonText("Result/Move", TextSize.Title), Icon("icons/ui/arrow-right", 32))
                        .Size(300, 72).Named("Move").OnClick<PopupNextStage>(prompt => prompt.OnClickMove()))
                .Into(out popup.goContent));
    }
}
