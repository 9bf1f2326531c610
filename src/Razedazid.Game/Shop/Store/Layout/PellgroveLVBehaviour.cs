namespace Razedazid.Game.Shop;

/// <summary>The base of a list's items: the usual tables of parts, and tables of plain values for the template to fill.</summary>
public class PellgroveLVBehaviour : PellgroveBehaviour
{
    public OrderedDictionary<string, Picture> textures = [];
    public OrderedDictionary<string, string> strings = [];
    public OrderedDictionary<string, float> floats = [];
    public OrderedDictionary<string, int> ints = [];
}
