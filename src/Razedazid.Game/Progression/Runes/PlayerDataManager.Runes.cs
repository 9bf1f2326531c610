namespace Razedazid.Game.Progression;

// The rune collection. Changes only mark it dirty; SaveRunesIfDirty writes it.
public sealed partial class PlayerDataManager
{
    private bool isRuneDataDirty;

    public RuneData RuneData { get; private set; } = new();

    /// <summary>Owned runes by id, then grade.</summary>
    public List<RuneKey> RuneSet =>
        [.. RuneData.Runes.Keys.Where(key => key.id != ERuneId.None).OrderBy(key => key.id).ThenBy(key => key.grade)];

    public List<RuneKey> EquippedRunes => RuneData.EquippedRunes;

    public int EquippedRuneCount => EquippedRunes.Count;

    /// <summary>Slots bought with keys, and the one every account starts with.</summary>
    public int KeyRuneSlotCount => GetCurrency(ECurrency.RuneSlot) + 1;

    public int CashRuneSlotCount => GetCurrency(ECurrency.CashRuneSlot);

    public int RuneSlotCount => KeyRuneSlotCount + CashRuneSlotCount;

    public bool HasEmptyRuneSlot() => EquippedRuneCount < RuneSlotCount;

    public bool HasNewRunes() => RuneData.NewRunes.Count > 0;

    public bool HasLUPRunes() => RuneData.LUPRunes.Count > 0;

    public bool IsNew(RuneKey key) => RuneData.NewRunes.Contains(key);

    public bool IsLUP(RuneKey key) => RuneData.LUPRunes.Contains(key);

    public bool IsEquipped(RuneKey key) => EquippedRunes.Contains(key);

    public int GetRuneCount(RuneKey key) => RuneData.Runes.GetValueOrDefault(key);

    /// <summary>Every doubling of the copies is one level.</summary>
    public int GetRuneLevel(RuneKey key) => GetRuneCount(key) is var copies and not 0 ? BitOperations.Log2((uint)copies) + 1 : 0;

    public int GetRuneExp(RuneKey key) => GetRuneCount(key) - CopiesAtLevel(GetRuneLevel(key));

    public int GetRuneRequiredExp(RuneKey key) => CopiesAtLevel(GetRuneLevel(key) + 1) - CopiesAtLevel(GetRuneLevel(key));

    /// <summary>Whether a slot is free is the caller's test.</summary>
    public void EquipRune(RuneKey key)
    {
        if (Util.AddUnique(EquippedRunes, key))
        {
            CommitEquipment();
        }
    }

    public void UnequipRune(RuneKey key)
    {
        EquippedRunes.Remove(key);
        CommitEquipment();
    }

    /// <summary>Adds copies and marks the rune new or levelled up. It raises no event.</summary>
    public void AddRune(RuneKey key, int count = 1)
    {
        var isNew = !RuneData.Runes.ContainsKey(key);
        var levelBefore = GetRuneLevel(key);
        RuneData.Runes.Increase(key, count);
        if (isNew)
        {
            RuneData.NewRunes.Add(key);
        }
        else if (GetRuneLevel(key) != levelBefore)
        {
            RuneData.LUPRunes.Add(key);
        }

        isRuneDataDirty = true;
        Log.Info($"Rune added: {key.ToTuple()}");
    }

    public void RemoveRune(RuneKey key) => isRuneDataDirty |= RuneData.Runes.Remove(key);

    public void ClearRune()
    {
        RuneData = new RuneData();
        if (Singleton<BridgeSystem>.OrNull is { GameState: not EGameState.Login })
        {
            StageSystem.I.ClearRunes();
        }

        isRuneDataDirty = true;
    }

    public void MarkRunesWatched()
    {
        isRuneDataDirty |= HasNewRunes() || HasLUPRunes();
        ClearRuneMarks();
    }

    /// <summary>Raises <see cref="OnChangedRunes"/>, for the screens that add runes or slots.</summary>
    public void NotifyRunesChanged() => OnChangedRunes?.Invoke();

    private static int CopiesAtLevel(int level) => RazedazidUtil.ToFloorInt(MathF.Pow(2f, level - 1));

    private void ClearRuneMarks()
    {
        RuneData.NewRunes.Clear();
        RuneData.LUPRunes.Clear();
    }

    private void CommitEquipment()
    {
        isRuneDataDirty = true;
        NotifyRunesChanged();
        Singleton<RelicBar>.OrNull?.Reload();
    }
}
