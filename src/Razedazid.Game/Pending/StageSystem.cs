namespace Razedazid.Game.Battle;

public partial class StageSystem
{
    /// <summary>
    /// Being a field, it can be passed by ref, which a property returning a value cannot.
    /// </summary>
    public XorshiftRandom random;

    public static StageSystem I => throw new NotImplementedException();

    public void AddRelicItem(ERelicId id) => throw new NotImplementedException();
    public void RemoveRelicItem(ERelicId id) => throw new NotImplementedException();
    public void ClearRelics() => throw new NotImplementedException();
    public void ClearRunes() => throw new NotImplementedException();
}
