namespace Razedazid.Engine.Rendering;

/// <summary>Draws a mesh on a canvas as seen from the front, each sub-mesh in its material's "_Color".</summary>
public class CanvasMesh : Graphic
{
    public Mesh? DrawnMesh { get; set; }

    public Material[] DrawnMaterials { get; set; } = [];

    protected internal override void Paint(Painter painter)
    {
        if (DrawnMesh is not { } mesh)
        {
            return;
        }

        var points = Array.ConvertAll(mesh.Vertices, vertex => vertex.AsVector2());
        foreach (var (triangles, material) in mesh.SubMeshes.Zip(DrawnMaterials))
        {
            painter.FillTriangles(points, triangles, material.GetColor("_Color") * Color);
        }
    }
}
