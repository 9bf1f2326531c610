/*
 * Keeps only IgnoreSync, false until set; the rest throws NotImplementedException, SetValue at the
 * call and not through its Task.
 */
namespace Razedazid.Game.Screens.Battle;

public partial class CurrencyButton : Component
{
    public Transform iconT => throw new NotImplementedException();
    public bool IgnoreSync { get; set; }

    public Task SetValue(int value, bool animate) => throw new NotImplementedException();
    public void Sync() => throw new NotImplementedException();
}
