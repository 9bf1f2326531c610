namespace Razedazid.Game.Rules;

/// <summary>The scene object that publishes the design data. The first one wins.</summary>
public sealed partial class SO : Component
{
    public static SO I => Singleton<SO>.Instance;

    /// <summary>
    /// What to publish. It is loaded beforehand, so that faulty data stops the start instead of only being logged.
    /// </summary>
    public GameConfig GameConfig { get; set; } = null!;

    public LanguageConfig LanguageConfig { get; set; } = new();

    public RegionSetting RegionSetting { get; set; } = RegionSetting.Load(App.ContentFolder);

    protected override void OnCreated()
    {
        if (Singleton<SO>.SetIfAbsent(this))
        {
            GameConfig.Publish();
            Singleton<LanguageConfig>.Set(LanguageConfig);
            FbAppManager.regionSettingMap = RegionSetting.regionSetting;
        }
    }

    protected override void OnStarted() => GameConfig.LoadTextVfxs().Forget();
}
