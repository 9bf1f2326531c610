namespace Razedazid.Engine.Rendering;

/// <summary>The variants of materials for drawing under masks, shared for as long as anyone holds them.</summary>
public static class StencilMaterials
{
    private static List<Entry> Entries => PerRun<List<Entry>>.Value;

    /// <summary>The number of masks above an object.</summary>
    public static int DepthOf(SceneObject sceneObject) =>
        sceneObject.Parent is { } parent ? DepthOf(parent) + (parent.Get<Mask>() is { Enabled: true } ? 1 : 0) : 0;

    public static Material Acquire(Material material, int depth)
    {
        var entry = Entries.Find(e => e.Source == material && e.Depth == depth);
        if (entry is null)
        {
            Entries.Add(entry = new Entry(material, depth, material.Copy()));
            entry.Variant.SetFloat("_Stencil", (1 << depth) - 1);
        }

        entry.Holders++;
        return entry.Variant;
    }

    public static void Release(Material? variant)
    {
        if (Entries.Find(e => e.Variant == variant) is { } entry && --entry.Holders == 0)
        {
            Entries.Remove(entry);
        }
    }

    private sealed record Entry(Material Source, int Depth, Material Variant)
    {
        public int Holders { get; set; }
    }
}
