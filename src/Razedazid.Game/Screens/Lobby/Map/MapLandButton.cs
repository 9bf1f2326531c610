/*
 * Shows one land on the world map and takes the player there when pressed. PopupMap sets landKey
 * after creating the button, and OnStarted draws the title, picture, lock and indicator from it
 * once. A click on the current land just closes the map; on another open land, Travel switches the
 * land and reloads the lobby before closing.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One land on the world map.</summary>
public sealed class MapLandButton : Component
{
    /// <summary>
    /// In seconds: the message that blocks input stays up at least this long, even if the reloads
    /// end sooner.
    /// </summary>
    private const float ShortestJourney = 1;

    public EUnitRace landKey;
    public SceneObject goLandTitle = null!;
    public SceneObject goLandIcon = null!;
    public SceneObject? goLock;
    public SceneObject? goIndicator;

    public int landId => RazedazidUtil.GetLandId(landKey);

    /// <summary>
    /// Worked out on each read, so a click goes by the player's present record and not by the lock
    /// drawn at the start.
    /// </summary>
    public bool locked => landId > Player.GetMaxOpenedLand();

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static SceneObject Template()
    {
        var land = new MapLandButton();
        var fog = Box(Glow(Palette.Ink.WithAlpha(0.85f), 340), Icon("icons/ui/lock", 88)).At(Align.Center, y: 30);
        var keep = Column(Icon("towers/keep-whole", 96), Icon("ui/marker", 36).Pulsing(0.2f)).Spaced(0).On(Align.Top, y: 16);
        // Starts disabled until OnStarted has compared the land. Its focus is set at the end of
        // the chain, once the button exists.
        var tooltip = new TooltipButton { tooltipTemplate = new Template(UnknownLand), Enabled = false };
        return Box(300, 340,
                Icon(300).At(Align.Top).Into(out land.goLandIcon),
                fog.Named("Lock").Into(out land.goLock),
                keep.Named("Indicator").Into(out land.goIndicator),
                Ribbon(Figure().Into(out land.goLandTitle), height: 56).Width(280).At(Align.Bottom))
            .Named("Land").Pressable().As(land).With(tooltip).Do(button => tooltip.focus = button);
    }

    public void OnClick()
    {
        if (!locked)
        {
            (landId == Player.LandId ? LeaveMap() : Travel()).Forget();
        }
    }

    protected override void OnStarted()
    {
        Util.SetText(goLandTitle, $"{landId}. {LandNames.Of(landKey)}");
        Util.SetTexture(goLandIcon, GameConfig.I.LandFullIcons[landKey]);
        Require<Button>().OnClick.Add(OnClick);
        goLock?.SetActive(locked);
        goIndicator?.SetActive(landId == Player.LandId);
        // Being locked is not enough: the tooltip is for a land beyond MaxLand, such as the extra
        // one PopupMap adds at the end.
        Require<TooltipButton>().Enabled = landId > Player.MaxLand;
    }

    private static SceneObject UnknownLand() => TooltipPanel(340, Body("UI/#미지의대륙"));

    private static async Task LeaveMap()
    {
        await PellgrovePopupManager.I.ClosePopup(PopupMap.Address);
        LobbyView.I.PlayLandBgm();
    }

    private async Task Travel()
    {
        // Held until the method ends, so input stays blocked while the map closes, and is released
        // if a step throws.
        using var block = PellgroveInteractionManager.I.Blocking(true, 1, Util.loc("UI/#대륙변경중"));
        // The land is switched before the reloads start, so that they draw the new one.
        Player.SetLand(landKey);
        // The three run side by side, so the wait is as long as the slowest of them and not their
        // sum.
        await Task.WhenAll(LobbyView.I.Reload(), BackgroundViewBattle.I.UpdateBg(), Wait.Seconds(ShortestJourney));
        await LeaveMap();
    }
}
