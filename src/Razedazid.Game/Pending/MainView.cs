/*
 * Finds its instance through Singleton, while UiVfxRoot and both Show methods throw
 * NotImplementedException, whatever their arguments.
 */
namespace Razedazid.Game.Backend;

public partial class MainView : PellgroveView
{
    public static MainView I => Singleton<MainView>.Instance;
    public Transform UiVfxRoot => throw new NotImplementedException();

    public void ShowNeedUpdate() => throw new NotImplementedException();
    public void ShowUnderMaintenance(string from, string to) => throw new NotImplementedException();
}
