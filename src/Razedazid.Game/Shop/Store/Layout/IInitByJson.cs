using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>A component that sets itself up from one member of the store's layout file.</summary>
public interface IInitByJson
{
    void Initialize(KeyValuePair<string, JsonNode?> node);
}
