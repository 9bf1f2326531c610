namespace Razedazid.Game.Backend;

/// <summary>The choices that belong to this device and not to the account. Whoever changes a field saves afterwards.</summary>
public sealed class UserDeviceSettings
{
    public const string BgmVolume = "BGMVolume";
    public const string SfxVolume = "SFXVolume";
    public const string UiVolume = "UIVolume";
    public const string FallbackLanguage = "en";

    private const string StoreKey = "UserDeviceSettings";

    public string LanguageCode = "";
    public bool bgm = true;
    public bool sfx = true;
    public bool ui = true;

    /// <summary>Like the other volumes a slider value, from -40 (silent) to 0 (full).</summary>
    public float volumeBgm;

    public float volumeSfx;
    public float volumeUi;
    public bool fixStartSpeed;
    public bool showHpBarAlways;

    /// <summary>Wins over <see cref="showHpBarAlways"/>.</summary>
    public bool hideHpBarAlways;

    public bool showLevel = true;
    public bool showUnitCount = true;
    public bool showShadow = true;
    public float shadowSize = 0.5f;
    public float shadowAlpha = 0.25f;

    /// <summary>Raised by the settings popup after it has changed how a battle is shown.</summary>
    public Action? OnChangedBattleSetting;

    /// <summary>The values of a first launch, until <see cref="Load"/> has found stored ones.</summary>
    public static UserDeviceSettings I
    {
        get
        {
            if (!Singleton<UserDeviceSettings>.Exists)
            {
                Singleton<UserDeviceSettings>.Set(new UserDeviceSettings());
            }

            return Singleton<UserDeviceSettings>.Instance;
        }
    }

    public void Load()
    {
        LanguageCode = DeviceLocale.Current.Language;
        var loaded = LocalStore.Read(StoreKey, this, GameConfig.GetSaveSetting());
        Singleton<UserDeviceSettings>.Set(loaded);
        loaded.PostLoad();
    }

    /// <summary>Applies the language and the volumes.</summary>
    public void PostLoad()
    {
        if (!Localizer.HasLanguage(LanguageCode))
        {
            LanguageCode = FallbackLanguage;
        }

        Localizer.Language = LanguageCode;
        ApplyVolume(BgmVolume, bgm, volumeBgm);
        ApplyVolume(SfxVolume, sfx, volumeSfx);
        ApplyVolume(UiVolume, ui, volumeUi);
    }

    public void Save() => LocalStore.Write(StoreKey, this, GameConfig.GetSaveSetting());

    public static void ApplyVolume(string name, bool isOn, float sliderValue) =>
        PellgroveSoundPlayer.I.audioMixer.SetVolume(
            name, isOn ? RazedazidUtil.SliderValueToDecibel(sliderValue) : AudioMixerGroup.Muted);
}
