/*
 * Builds the node tree of the settings popup. Template creates the popup object first, because
 * Sound, Shadows and Battle write their controls into its fields through out arguments while the
 * tree is put together. The controls get handlers that receive the popup as an argument and hand
 * the new value to its OnChange methods. Stored values are not read here; OnStarted puts them into
 * the controls.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupGameSetting
{
    private const float SliderWidth = 232;
    /// <summary>
    /// Lower end of the volume sliders. With a maximum of 0 and whole steps, a slider has 41
    /// positions, from -40 to 0.
    /// </summary>
    private const float Silent = -40;

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupGameSetting { CloseByOverlayClick = true, shadowMaterial = ShadowMaterial.Shared };
        // The columns and their gap take 484 + 16 + 436 = 936 of the dialog's 1000, so check this
        // sum when changing a width.
        return Popup(popup,
            Dialog(width: 1000,
                TitleRibbon("Settings/Title"),
                CloseButton(),
                Row(Column(Sound(popup), Shadows(popup)).Spaced(16).Width(484), Battle(popup).Width(436).Tall()).Spaced(16)));
    }

    private static SceneObject Sound(PopupGameSetting popup) =>
        Well(
            Section("Settings/Sound"),
            IconEntry("icons/ui/music", "Settings/Music", Volume((p, value) => p.OnChangeVolumeBgm(value)).Into(out popup.bgm)),
            IconEntry("icons/ui/sound", "Settings/Effects", Volume((p, value) => p.OnChangeVolumeSfx(value)).Into(out popup.sfx)),
            IconEntry("icons/ui/hand", "Settings/Interface", Volume((p, value) => p.OnChangeVolumeUi(value)).Into(out popup.ui)));

    private static SceneObject Shadows(PopupGameSetting popup) =>
        Well(
            Section("Settings/Shadows"),
            Entry("Settings/ShowShadows", Option((p, isOn) => p.OnChangeShowShadow(isOn)).Into(out popup.showShadow)),
            Entry("Settings/ShadowSize", Share((p, value) => p.OnChangeShadowSize(value)).Into(out popup.shadowSize)),
            Entry("Settings/ShadowOpacity", Share((p, value) => p.OnChangeShadowAlpha(value)).Into(out popup.shadowAlpha)));

    /// <summary>
    /// Both health bar switches lead to OnChangeShowHp, which ignores its argument and reads the
    /// two toggles, so showHp and hideHp must both be assigned here.
    /// </summary>
    private static SceneObject Battle(PopupGameSetting popup) =>
        Well(
                Section("Settings/Battle"),
                Entry("Settings/ShowLevel", Option((p, isOn) => p.OnChangeShowLevel(isOn)).Into(out popup.showLevel)),
                Entry("Settings/ShowCount", Option((p, isOn) => p.OnChangeShowUnitCount(isOn)).Into(out popup.showUnitCount)),
                Entry("Settings/FixSpeed", Option((p, isOn) => p.OnChangeFixStartSpeed(isOn)).Into(out popup.fixStartSpeed)),
                Gap(16),
                Section("Settings/HealthBars"),
                Entry("Settings/AlwaysShow", Option((p, isOn) => p.OnChangeShowHp(isOn)).Into(out popup.showHp)),
                Entry("Settings/AlwaysHide", Option((p, isOn) => p.OnChangeShowHp(isOn)).Into(out popup.hideHp)),
                Caption("Settings/HealthBarsHint").Aligned(Align.Left))
            .Aligned(Align.Top);

    // Whole steps, so that a drag does not write the settings in every frame.
    private static SceneObject Volume(Action<PopupGameSetting, float> onChange) =>
        SliderBar(SliderWidth, min: Silent, max: 0, wholeNumbers: true).OnSlide(onChange);

    /// <summary>
    /// Passes no range or step, so the defaults of SliderBar decide which values reach
    /// OnChangeShadowSize and OnChangeShadowAlpha.
    /// </summary>
    private static SceneObject Share(Action<PopupGameSetting, float> onChange) => SliderBar(SliderWidth).OnSlide(onChange);

    private static SceneObject Option(Action<PopupGameSetting, bool> onChange) => Switch().OnToggle(onChange);
}
