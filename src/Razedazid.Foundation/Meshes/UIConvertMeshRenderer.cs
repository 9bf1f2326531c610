/*
 * Takes the mesh and materials from the MeshFilter and MeshRenderer of an object and gives them to
 * a new UIMeshRenderer on it. The static Convert does the work for any target; the instance
 * Convert passes this component's fields, and runs at creation if convertOnAwake is set.
 */
namespace Razedazid.Foundation;

/// <summary>Turns the model on this object into a <see cref="UIMeshRenderer"/>, and then removes itself.</summary>
public sealed class UIConvertMeshRenderer : Component
{
    public bool convertOnAwake = true;
    public bool useControlTransforms = true;
    public bool setLocalZPosition;
    public float localZPosition;
    public bool setCustomAnchor;
    public Vector2 customAnchorMin;
    public Vector2 customAnchorMax;

    public static UIMeshRenderer? Convert(
        SceneObject? target,
        bool useControlTransforms,
        bool setLocalZPosition,
        float localZPosition,
        bool setCustomAnchor,
        Vector2 customAnchorMin,
        Vector2 customAnchorMax,
        bool destroyReferencedComponents)
    {
        if (!target.IsAlive())
        {
            return null;
        }

        // Both parts are needed; if both are missing, the warning names only the MeshFilter.
        var (filter, renderer) = (target.Get<MeshFilter>(), target.Get<MeshRenderer>());
        if (filter is null || renderer is null)
        {
            Log.Warning($"No {(filter is null ? "MeshFilter" : "MeshRenderer")} found on {target.Name}!");
            return null;
        }

        var converted = target.Add(new UIMeshRenderer
        {
            mesh = filter.Mesh,
            materials = renderer.Materials,
            useControlTransforms = useControlTransforms,
            setLocalZPosition = setLocalZPosition,
            localZPosition = localZPosition,
            setCustomAnchor = setCustomAnchor,
            customAnchorMin = customAnchorMin,
            customAnchorMax = customAnchorMax,
        });
        // Running this again is harmless if creation has already done it: live control rectangles
        // are kept, and only the mesh and materials are set anew.
        converted.Initialize();
        if (destroyReferencedComponents)
        {
            // The old parts go only after their mesh and materials have been handed over.
            renderer.Remove();
            filter.Remove();
        }

        return converted;
    }

    public UIMeshRenderer? Convert()
    {
        // Comes before the conversion, so this component goes even when there is nothing to
        // convert and the result is null.
        Remove();
        return Convert(
            SceneObject, useControlTransforms, setLocalZPosition, localZPosition, setCustomAnchor, customAnchorMin, customAnchorMax, true);
    }

    protected override void OnCreated()
    {
        if (convertOnAwake)
        {
            Convert();
        }
    }
}
