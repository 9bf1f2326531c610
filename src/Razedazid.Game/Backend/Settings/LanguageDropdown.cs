/*
 * Fills a dropdown with the enabled languages and keeps it in step with the localizer and the
 * device settings. OnShown rebuilds the options and selects one; a choice comes back through
 * OnLanguageChanged, which applies and saves it. Both directions match entries by display text, so
 * the options and the lookups draw on the same filtered list.
 */
namespace Razedazid.Game.Backend;

/// <summary>Makes the dropdown on its object the language picker.</summary>
public sealed class LanguageDropdown : Component
{
    /// <summary>The first showing selects the stored language, or the device's, instead of the current one.</summary>
    public bool InitByDeviceLanguage;

    private static IEnumerable<LanguageConfig.LanguageInfo> Languages =>
        LanguageConfig.I.Config.Values.Where(entry => entry.enabled);

    private Dropdown Dropdown => Require<Dropdown>();

    public static SceneObject Template(float width = 240, bool initByDeviceLanguage = false) =>
        DropdownBox(width).Named("Language")
            .With(new LanguageDropdown { InitByDeviceLanguage = initByDeviceLanguage })
            .OnChoose<LanguageDropdown>((picker, index) => picker.OnLanguageChanged(index));

    public void SelectItemByLanguageCode(string code, bool silent) => Select(Only(entry => entry.languageCode == code), silent);

    public void SelectItemByLocalizationKey(string key, bool silent) =>
        Select(Only(entry => entry.localizationKey == key), silent);

    public void OnLanguageChanged(int index)
    {
        // The index counts dropdown options, not config entries, so it is turned into its text
        // first and the language is found by that.
        var text = Util.GetStringAtIndex(Dropdown, index);
        if (Only(entry => entry.displayText == text) is { } language)
        {
            Localizer.Language = language.languageCode;
            // Read back from the localizer, so what is stored is the language it holds after the
            // assignment.
            UserDeviceSettings.I.LanguageCode = Localizer.Language;
            UserDeviceSettings.I.Save();
        }
    }

    protected override void OnShown()
    {
        Dropdown.Options.Clear();
        Dropdown.Options.AddRange(Languages.Select(entry => entry.displayText));
        // Needs the options filled above, because Select looks for the language's text among them.
        SelectItemByLanguageCode(InitByDeviceLanguage ? StoredOrDeviceLanguage() : Localizer.Language, silent: false);
        // Cleared after the first use, so later showings select the current language.
        InitByDeviceLanguage = false;
    }

    private static string StoredOrDeviceLanguage() =>
        UserDeviceSettings.I.LanguageCode is { Length: > 0 } stored ? stored : DeviceLocale.Current.Language;

    /// <summary>
    /// The list pattern matches exactly one element: no match and two matches both give null, and
    /// the callers then change nothing.
    /// </summary>
    private static LanguageConfig.LanguageInfo? Only(Func<LanguageConfig.LanguageInfo, bool> matches) =>
        Languages.Where(matches).ToList() is [var only] ? only : null;

    private void Select(LanguageConfig.LanguageInfo? language, bool silent)
    {
        // An index of 0 or more is bound to index and goes on; a negative one, such as -1, leaves
        // the selection as it was.
        if (language is null || Util.FindItemIndex(Dropdown, language.displayText) is not (>= 0 and var index))
        {
            return;
        }

        if (silent)
        {
            Dropdown.SetValueWithoutNotify(index);
        }
        else
        {
            Dropdown.Value = index;
        }

        Dropdown.RefreshShownValue();
    }
}
