namespace Razedazid.Game.Backend;

public partial class UserDeviceSettings
{
    public static UserDeviceSettings I => throw new NotImplementedException();
    public bool showShadow => throw new NotImplementedException();
    public bool showHpBarAlways => throw new NotImplementedException();
    public bool hideHpBarAlways => throw new NotImplementedException();
    public bool showLevel => throw new NotImplementedException();
    public float shadowSize => throw new NotImplementedException();
}
