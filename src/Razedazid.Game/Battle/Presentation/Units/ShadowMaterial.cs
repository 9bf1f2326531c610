namespace Razedazid.Game.Battle;

/// <summary>The look that all unit shadows share. It starts at the opacity stored on this device.</summary>
public sealed class ShadowMaterial
{
    public static ShadowMaterial Shared => PerRun<ShadowMaterial>.Value;

    public Color Color { get; set; } = Color.Black.WithAlpha(UserDeviceSettings.I.shadowAlpha);
}
