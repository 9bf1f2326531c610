/*
 * Connects the controls of the settings popup to UserDeviceSettings. OnStarted copies the stored
 * values into the controls; from then on a change runs its OnChange method, which stores the
 * value, saves, and passes it to whatever has to react: the volume, the shadows or the listeners
 * for battle settings. The value is stored before Save is called, since Save takes no argument and
 * can only write what the settings object already holds.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Edits the settings of this device. Every change is applied and saved at once.</summary>
public sealed partial class PopupGameSetting : PellgrovePopup
{
    public const string Address = "SmallPopup-GameSetting";

    /// <summary>
    /// The controls from here to shadowAlpha are assigned by Template while it builds the tree, so
    /// they are set before OnStarted uses them.
    /// </summary>
    public Slider bgm = null!;
    public Slider sfx = null!;
    public Slider ui = null!;
    public Toggle fixStartSpeed = null!;
    public Toggle showHp = null!;
    public Toggle hideHp = null!;
    public Toggle showLevel = null!;
    public Toggle showUnitCount = null!;
    public Toggle showShadow = null!;
    public Slider shadowSize = null!;
    public Slider shadowAlpha = null!;
    /// <summary>
    /// Template sets this to ShadowMaterial.Shared, so a new colour reaches whatever else draws
    /// with that instance.
    /// </summary>
    public ShadowMaterial shadowMaterial = null!;

    private static UserDeviceSettings Settings => UserDeviceSettings.I;

    public void OnChangeVolumeBgm(float value)
    {
        Settings.volumeBgm = value;
        // Settings.bgm is the on/off state that the switch in PopupMenu writes. It is only passed
        // along here, so moving the slider does not change it.
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.BgmVolume, Settings.bgm, value);
        Settings.Save();
    }

    public void OnChangeVolumeSfx(float value)
    {
        Settings.volumeSfx = value;
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.SfxVolume, Settings.sfx, value);
        Settings.Save();
    }

    public void OnChangeVolumeUi(float value)
    {
        Settings.volumeUi = value;
        UserDeviceSettings.ApplyVolume(UserDeviceSettings.UiVolume, Settings.ui, value);
        Settings.Save();
    }

    public void OnChangeFixStartSpeed(bool value)
    {
        Settings.fixStartSpeed = value;
        Settings.Save();
    }

    /// <summary>Serves both health bar toggles.</summary>
    public void OnChangeShowHp(bool _)
    {
        (Settings.showHpBarAlways, Settings.hideHpBarAlways) = (showHp.IsOn, hideHp.IsOn);
        SaveBattleSetting();
    }

    public void OnChangeShowLevel(bool value)
    {
        Settings.showLevel = value;
        SaveBattleSetting();
    }

    public void OnChangeShowUnitCount(bool value)
    {
        Settings.showUnitCount = value;
        SaveBattleSetting();
    }

    public void OnChangeShowShadow(bool value)
    {
        Settings.showShadow = value;
        Settings.Save();
        // The call carries no value, so the setting has to be stored before it.
        BridgeSystem.I.ApplyShadowSetting();
    }

    public void OnChangeShadowSize(float value)
    {
        Settings.shadowSize = value;
        Settings.Save();
        BridgeSystem.I.ApplyShadowSetting();
    }

    public void OnChangeShadowAlpha(float value)
    {
        Settings.shadowAlpha = value;
        Settings.Save();
        // The colour is built anew from black each time, so only the alpha follows the slider and
        // earlier values do not add up.
        shadowMaterial.Color = Color.Black.WithAlpha(value);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        bgm.Value = Settings.volumeBgm;
        sfx.Value = Settings.volumeSfx;
        ui.Value = Settings.volumeUi;
        // Toggles are set without notifying. Otherwise setting showHp would run OnChangeShowHp,
        // which reads both toggles and would store the state of hideHp before it is loaded.
        fixStartSpeed.SetIsOnWithoutNotify(Settings.fixStartSpeed);
        showHp.SetIsOnWithoutNotify(Settings.showHpBarAlways);
        hideHp.SetIsOnWithoutNotify(Settings.hideHpBarAlways);
        showLevel.SetIsOnWithoutNotify(Settings.showLevel);
        showUnitCount.SetIsOnWithoutNotify(Settings.showUnitCount);
        showShadow.SetIsOnWithoutNotify(Settings.showShadow);
        shadowSize.Value = Settings.shadowSize;
        shadowAlpha.Value = Settings.shadowAlpha;
    }

    /// <summary>
    /// Saves first, then tells the listeners, so they run when the new values are already stored.
    /// Without listeners the event is null and is skipped.
    /// </summary>
    private static void SaveBattleSetting()
    {
        Settings.Save();
        Settings.OnChangedBattleSetting?.Invoke();
    }
}
