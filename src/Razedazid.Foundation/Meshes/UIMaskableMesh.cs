/*
 * Gives each model below this object a CanvasMesh with the same mesh and materials, and sets the
 * stencil test on those materials. ApplyMask gathers the renderers into rendererMeshMap first;
 * UnapplyMask works from that map, so it touches only what was gathered last and does nothing
 * before that.
 */
namespace Razedazid.Foundation;

/// <summary>Lets the models under this object be drawn, and masked, by the canvas.</summary>
public sealed class UIMaskableMesh : Component
{
    public const string MASKABLE_MESH_SHADER_NAME = "Pellgrove/PellgroveUnlitMask3D";

    private const string StencilComparison = "_StencilComp";
    private const int WhereNotEqual = 6;
    private const int Always = 8;
    private const int TransparentQueue = 3000;
    private const int OpaqueQueue = 2000;

    public bool initialized;

    private readonly Dictionary<MeshRenderer, Mesh?> rendererMeshMap = [];

    public void UpdateMeshFilters()
    {
        rendererMeshMap.Clear();
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Get<MeshFilter>() is { } filter)
            {
                // The mesh may be null; renderers without a filter are left out.
                rendererMeshMap[renderer] = filter.Mesh;
            }
        }
    }

    public void ApplyMask()
    {
        UpdateMeshFilters();
        foreach (var (renderer, mesh) in rendererMeshMap)
        {
            var canvasMesh = renderer.SceneObject.GetOrAdd<CanvasMesh>();
            (canvasMesh.DrawnMesh, canvasMesh.DrawnMaterials) = (mesh, renderer.Materials);
            // Must follow the assignment above, since it walks the materials just given to the
            // canvas mesh.
            SetStencil(canvasMesh, WhereNotEqual, TransparentQueue);
        }
    }

    public void UnapplyMask()
    {
        foreach (var renderer in rendererMeshMap.Keys)
        {
            // The CanvasMesh stays on the object; only its masking, stencil test and queue change.
            SetStencil(renderer.Get<CanvasMesh>(), Always, OpaqueQueue);
        }
    }

    private static void SetStencil(CanvasMesh? canvasMesh, int comparison, int queue)
    {
        // A renderer that was gathered but never masked may have no CanvasMesh, and is then passed
        // over.
        canvasMesh?.Maskable = comparison != Always;
        foreach (var material in canvasMesh?.DrawnMaterials ?? [])
        {
            material.RenderQueue = queue;
            material.SetFloat(StencilComparison, comparison);
        }
    }
}
