namespace Razedazid.Game.Backend;

public partial class UserDeviceSettings : Component
{
    public static UserDeviceSettings I => Singleton<UserDeviceSettings>.Instance;
    public bool showShadow { get; set; }
    public bool showHpBarAlways { get; set; }
    public bool hideHpBarAlways { get; set; }
    public bool showLevel { get; set; }
    public float shadowSize { get; set; }
    public float shadowAlpha { get; set; }

    protected override void OnCreated() => Singleton<UserDeviceSettings>.Set(this);
}
