namespace Razedazid.Engine.Assets;

/// <summary>Registers a static, parameterless function that builds a dormant <see cref="SceneObject"/> under an address.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AddressAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}

/// <summary>A recipe for a tree of scene objects: a popup, a card, an effect or a whole scene.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>The template registered under an address, looked up when it is first used.</summary>
    public static Template At(string address) => new(() => Addresses.Load<Template>(address).Build());

    /// <summary>A new dormant tree, whose hooks run once it is given a parent.</summary>
    public SceneObject Build() => build();

    /// <summary>A new live tree under <paramref name="parent"/>, or at the top level.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => build().Under(parent);

    public T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
