/*
 * Keeps one catalogue per asset type, with a list of sources to search. Load, LoadAsync and Exists
 * all go through SourceOf, which picks the first source that has the address, and that source then
 * makes or returns the asset. Templates are ordinary assets of type Template, so the Instantiate
 * methods load one and then build from it.
 */
using System.Reflection;

namespace Razedazid.Engine.Assets;

/// <summary>Finds assets by type and address. Looking up an unknown address fails.</summary>
public static class Addresses
{
    /// <summary>
    /// Registering an address again replaces the earlier asset of that type; the same address under
    /// another type is separate.
    /// </summary>
    public static void Register<T>(string address, T asset)
        where T : class => PerRun<Catalogue<T>>.Value.Register(address, asset);

    public static void RegisterTemplate(string address, Func<SceneObject> build) => Register(address, new Template(build));

    /// <summary>Registers every function of the assembly that carries an <see cref="AddressAttribute"/>.</summary>
    public static void RegisterTemplates(Assembly assembly)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The return type must be exactly SceneObject, so a builder declared to return a subclass
        // is passed over.
        var builders = assembly.GetTypes().SelectMany(type => type.GetMethods(Static)).Where(m => m.ReturnType == typeof(SceneObject));
        foreach (var builder in builders)
        {
            foreach (var attribute in builder.GetCustomAttributes<AddressAttribute>())
            {
                // A builder with several attributes is registered once under each address. It must
                // take no parameters, or creating the delegate throws.
                RegisterTemplate(attribute.Address, builder.CreateDelegate<Func<SceneObject>>());
            }
        }
    }

    public static void AddSource<T>(IAssetSource<T> source)
        where T : class => PerRun<Catalogue<T>>.Value.Sources.Add(source);

    /// <summary>The addresses registered one by one; those of added sources are not listed.</summary>
    public static IReadOnlyCollection<string> Registered<T>()
        where T : class => PerRun<Catalogue<T>>.Value.Addresses;

    public static bool Exists<T>(string? address)
        where T : class => SourceOf<T>(address) is not null;

    public static T Load<T>(string address)
        where T : class => (SourceOf<T>(address) ?? throw new AssetNotFoundException(address, typeof(T))).Load(address);

    /// <summary>
    /// An unknown address gives a handle whose task has already failed, so the exception surfaces
    /// when the handle is awaited, not here.
    /// </summary>
    public static AssetHandle<T> LoadAsync<T>(string address)
        where T : class =>
        new(SourceOf<T>(address)?.LoadAsync(address) ?? Task.FromException<T>(new AssetNotFoundException(address, typeof(T))));

    public static SceneObject Instantiate(string address, SceneObject? parent = null) => Load<Template>(address).Instantiate(parent);

    public static async Task<SceneObject> InstantiateAsync(string address, SceneObject? parent = null) =>
        (await LoadAsync<Template>(address)).Instantiate(parent);

    private static IAssetSource<T>? SourceOf<T>(string? address)
        where T : class => string.IsNullOrEmpty(address) ? null : PerRun<Catalogue<T>>.Value.Sources.Find(s => s.Has(address));

    private sealed class Catalogue<T> : IAssetSource<T>
        where T : class
    {
        private readonly Dictionary<string, T> _assets = [];

        /// <summary>
        /// The catalogue is its own first source, so an asset registered by hand wins over one that
        /// an added source has at the same address.
        /// </summary>
        public Catalogue() => Sources = [this];

        public List<IAssetSource<T>> Sources { get; }

        public IReadOnlyCollection<string> Addresses => _assets.Keys;

        public void Register(string address, T asset) => _assets[address] = asset;

        public bool Has(string address) => _assets.ContainsKey(address);

        public T Load(string address) => _assets[address];
    }
}
