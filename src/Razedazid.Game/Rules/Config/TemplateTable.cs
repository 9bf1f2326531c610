using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Game.Rules;

/// <summary>The templates registered under "folder/Id". An id without one simply has nothing to show.</summary>
public sealed class TemplateTable<TId>(string folder)
    where TId : struct, Enum
{
    private readonly Dictionary<TId, string> addresses = Enum.GetValues<TId>().ToDictionary(id => id, id => $"{folder}/{id}");

    /// <exception cref="AssetNotFoundException">No template is registered for the id.</exception>
    public Template this[TId id] => Addresses.Load<Template>(AddressOf(id));

    public string AddressOf(TId id) => addresses[id];

    public bool ContainsKey(TId id) => Addresses.Exists<Template>(addresses.GetValueOrDefault(id));

    public bool TryGetValue(TId id, [NotNullWhen(true)] out Template? template)
    {
        template = ContainsKey(id) ? this[id] : null;
        return template is not null;
    }
}
