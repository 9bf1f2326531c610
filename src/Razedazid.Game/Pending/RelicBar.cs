namespace Razedazid.Game.Screens.Battle;

public partial class RelicBar : PellgroveBehaviour
{
    public static RelicBar I => Singleton<RelicBar>.Instance;

    public static SceneObject Template() => View<RelicBar>();
    protected override void OnCreated() => Singleton<RelicBar>.Set(this);

    public void Reload() { }
    public void AcquireRelicVfx(SceneObject? origin) { }
}
