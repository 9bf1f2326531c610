namespace Razedazid.Game.Progression;

public partial class StatManager
{
    public static StatManager I => throw new NotImplementedException();

    public float GetReference(ReferenceValue Rv, EUnitId unitId) => throw new NotImplementedException();
}
