namespace Razedazid.Foundation;

/// <summary>Owns the parameter holder that every <see cref="Util.loc(string, ValueTuple{string, object}[])"/> shares.</summary>
public sealed class TempLocParamsManager : Component
{
    /// <summary>The newest manager; one is made if no scene has brought one.</summary>
    public static TempLocParamsManager I =>
        Singleton<TempLocParamsManager>.OrNull ?? SceneObject.Create(nameof(TempLocParamsManager)).Add<TempLocParamsManager>();

    protected override void OnCreated()
    {
        Singleton<TempLocParamsManager>.Set(this);
        SceneObject.GetOrAdd<BoundText>();
    }
}
