namespace Razedazid.Game.Progression;

public partial class PlayerDataManager
{
    public static PlayerDataManager I => throw new NotImplementedException();
    public int LandId => throw new NotImplementedException();
    public int StageId => throw new NotImplementedException();
    public int StageLevel => throw new NotImplementedException();
    public HashSet<ERelicId> RelicSet => throw new NotImplementedException();
    public List<(ERuneId, ERarityGrade)> EquippedRunes => throw new NotImplementedException();

    public int GetCurrency(ECurrency e) => throw new NotImplementedException();
    public bool ChangeCurrency(ECurrency e, int delta) => throw new NotImplementedException();
    public int GetRuneLevel(RuneKey key) => throw new NotImplementedException();
    public void AddRune(RuneKey key, int count) => throw new NotImplementedException();
    /// <summary>
    /// Not async, so it throws at the call, before a Task exists.
    /// </summary>
    public Task SaveRunesIfDirty() => throw new NotImplementedException();
    public int GetUnitLevel(EUnitId unitId) => throw new NotImplementedException();
    public int GetRelicLevel(ERelicId relicId) => throw new NotImplementedException();
    /// <summary>
    /// Takes the same tuple that EquippedRunes holds, so an entry of that list can be passed as it
    /// stands, without building a RuneKey.
    /// </summary>
    public int GetRuneLevel((ERuneId, ERarityGrade) key) => throw new NotImplementedException();
    public int GetUnitAbilityLevel(EUnitId unitId, EAbilityId abilityId) => throw new NotImplementedException();
    public int GetUnitAbilityPoints(EUnitId unitId) => throw new NotImplementedException();
    /// <summary>
    /// An OrderedDictionary keeps its entries in a fixed order, which a plain Dictionary does not
    /// promise.
    /// </summary>
    public OrderedDictionary<EProfAbilityId, int> GetProfAbilities(GameItemId item) => throw new NotImplementedException();
    public int GetProfAbilityLevel(GameItemId item, EProfAbilityId abilityId) => throw new NotImplementedException();
    public int GetProfAbilityPoints(GameItemId item) => throw new NotImplementedException();
    public int GetProficiencyExp(GameItemId item) => throw new NotImplementedException();
    public int GetProficiencyLevel(GameItemId item) => throw new NotImplementedException();
}
