namespace Razedazid.Game.Rules;

public enum EServiceLanguages
{
    Korean,
    Japanese,
    Taiwanese,
    English,
    German,
    French,
    Spanish,
    Portuguese,
    Chinese,
    Indonesian,
}

/// <summary>The languages of the language picker, which lists the enabled ones in this order.</summary>
public sealed class LanguageConfig
{
    /// <summary>The published instance. Until one is, the first to be asked for takes the place.</summary>
    public static LanguageConfig I
    {
        get
        {
            Singleton<LanguageConfig>.Set(Singleton<LanguageConfig>.OrNull ?? new LanguageConfig());
            return Singleton<LanguageConfig>.Instance;
        }
    }

    public LanguageSettingMap Config { get; init; } = new()
    {
        [EServiceLanguages.Korean] = new(enabled: true, "ko", "한국어", "Korean"),
        [EServiceLanguages.Japanese] = new(enabled: false, "ja", "日本語", "Japanese"),
        [EServiceLanguages.Taiwanese] = new(enabled: false, "zh-TW", "繁體中文", "Taiwanese"),
        [EServiceLanguages.English] = new(enabled: true, "en", "English", "English"),
        [EServiceLanguages.German] = new(enabled: false, "de", "Deutsch", "German"),
        [EServiceLanguages.French] = new(enabled: false, "fr", "Français", "French"),
        [EServiceLanguages.Spanish] = new(enabled: false, "es", "Español", "Spanish"),
        [EServiceLanguages.Portuguese] = new(enabled: false, "pt", "Português", "Portuguese"),
        [EServiceLanguages.Chinese] = new(enabled: false, "zh-CN", "简体中文", "Chinese"),
        [EServiceLanguages.Indonesian] = new(enabled: false, "id", "Bahasa Indonesia", "Indonesian"),
    };

    /// <param name="localizationKey">Another name by which the language can be selected.</param>
    public sealed record LanguageInfo(
        bool enabled,
        string languageCode,
        string displayText,
        string localizationKey,
        Picture? image = null);

    public sealed class LanguageSettingMap : OrderedDictionary<EServiceLanguages, LanguageInfo>;
}
