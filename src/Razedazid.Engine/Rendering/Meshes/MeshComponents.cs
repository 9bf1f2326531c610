namespace Razedazid.Engine.Rendering;

/// <summary>The mesh of a model.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}

/// <summary>The materials of a model. The world is drawn in sprites, so a model is seen only through a canvas.</summary>
public sealed class MeshRenderer : Component
{
    public Material[] Materials { get; set; } = [];

    public Bounds WorldBounds =>
        Bounds.Around(Get<MeshFilter>()?.Mesh is { } mesh ? [.. mesh.Vertices.Select(Transform.ToWorld)] : [Transform.Position]);
}
