/*
 * Throws NotImplementedException on reading and on setting SortingLayer, so no value is kept.
 */
namespace Razedazid.Game.Battle;

public partial class CanvasCameraManager : Component
{
    public string SortingLayer
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }
}
