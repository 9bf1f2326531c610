namespace Razedazid.Game.Shop;

/// <summary>Sits on a control that gives a reward for watching an ad. The game is silent and paused while the ad plays.</summary>
public sealed class AdsButton : Component
{
    /// <summary>Grants the reward; runs only when the ad was watched to its end.</summary>
    public Action? OnAfterClick;

    public Action? OnCloseAds;

    /// <summary>The store's button, whose uses are counted in <see cref="ECurrency.AdsKeyTicket"/>.</summary>
    public bool IsAdsKeyTicketButton;

    public SceneObject? ButtonTextGo;
    public SceneObject? redDot;
    public SceneObject? AdsIcon;

    private bool isPlaying;

    /// <param name="place">Names the offer in the analytics and the revenue log.</param>
    public void ProcessClick(string place)
    {
        if (isPlaying)
        {
            return;
        }

        isPlaying = true;
        var mixer = PellgroveSoundPlayer.I.audioMixer;
        var musicVolume = mixer.GetVolume(UserDeviceSettings.BgmVolume);
        var wasPaused = GameTime.Scale == 0;
        mixer.SetVolume(UserDeviceSettings.BgmVolume, AudioMixerGroup.Muted);
        BridgeSystem.I.Pause();
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.WatchAds, ("ads_place", place));
        GoogleAdsManager.I.ShowRewardedVideo(() => OnAfterClick?.Invoke(), () => Resume(musicVolume, wasPaused).Forget(), place);
    }

    protected override void Tick()
    {
        if (IsAdsKeyTicketButton && CashDataManager.I.GetCurrency(ECurrency.AdsKeyTicket) == 0)
        {
            ShowUsedUp();
        }

        AdsIcon?.SetActive(true);
    }

    private async Task Resume(float musicVolume, bool wasPaused)
    {
        PellgroveSoundPlayer.I.audioMixer.SetVolume(UserDeviceSettings.BgmVolume, musicVolume);
        await Wait.LateUpdate();

        // A pause that is older than the ad belongs to someone else, such as the relic choice in the middle of a stage.
        if (!wasPaused)
        {
            BridgeSystem.I.ApplySpeed();
        }

        isPlaying = false;
        OnCloseAds?.Invoke();
    }

    private void ShowUsedUp()
    {
        const string DoneTerm = "UI/#완료";
        if (ButtonTextGo?.Get<BoundText>() is { } label && (label.Term != DoneTerm || !label.Enabled))
        {
            label.Enabled = true;
            label.Term = DoneTerm;
        }

        Util.SetInteractable(this, false);
        redDot?.SetActive(false);
    }
}
