namespace Razedazid.Game.Progression;

/// <summary>
/// The one owner and writer of the player record and the rune collection. Its operations are split by concern over the
/// feature folders beside this file. Events are raised synchronously, after the change.
/// </summary>
public sealed partial class PlayerDataManager : Component
{
    public event Action? OnChangedUnit;

    public event Action? OnChangedAbilityPoint;

    public event Action? OnChangedProficiency;

    public event Action? OnChangedCurrencies;

    public event Action? OnChangedDeploy;

    public event Action? OnChangedItems;

    public event Action? OnChangedRunes;

    public static PlayerDataManager I => Singleton<PlayerDataManager>.Instance;

    /// <summary>Replaced as a whole at sign-in, changed in place afterwards.</summary>
    public PlayerData Data { get; private set; } = new();

    /// <summary>The run on the current land.</summary>
    public LandData LandData => Data.LandData;

    public DailyData DailyData => Data.DailyData;

    public void AccumulateKeysByKill(int toAcquire) => DailyData.keysByKill += toAcquire;

    public bool IsTutorialWatched(string key) => Data.TutorialWatched.GetValueOrDefault(key);

    public void SetTutorialWatched(string key, bool watched = true)
    {
        Data.TutorialWatched[key] = watched;
        RequestSave();
    }

    public void ClearTutorialRecords()
    {
        Data.TutorialWatched = [];
        RequestSave();
    }

    protected override void OnCreated()
    {
        Singleton<PlayerDataManager>.Set(this);
        QuitHooks.Add(SaveBeforeQuit);
    }

    protected override void OnDestroyed() => QuitHooks.Remove(SaveBeforeQuit);

    private void AnnounceRun()
    {
        OnChangedItems?.Invoke();
        OnChangedCurrencies?.Invoke();
        OnChangedAbilityPoint?.Invoke();
    }
}
