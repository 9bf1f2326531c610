/*
 * Hands a mesh and its materials to the canvas graphic it extends. With control transforms on,
 * Initialize first nests this object in a scaling rectangle inside an outer one, and each Tick
 * scales the middle one by the outer one's growth since InitialSize was taken. Materials go
 * through GetModifiedMaterials, which borrows stencil variants under a mask and holds them until
 * the next call that has materials, or until destruction.
 */
namespace Razedazid.Foundation;

/// <summary>Shows a mesh inside a canvas, where it can be laid out, masked and stretched by anchors.</summary>
public class UIMeshRenderer : CanvasMesh
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Wraps this object in two rectangles, so that resizing the outer one stretches the mesh.</summary>
    public bool useControlTransforms = true;

    public bool setLocalZPosition;
    public float localZPosition;
    public bool setCustomAnchor;
    public Vector2 customAnchorMin;
    public Vector2 customAnchorMax;
    public Mesh? mesh;

    /// <summary>One for each sub-mesh.</summary>
    public Material[]? materials;

    /// <summary>
    /// Variants borrowed from StencilMaterials, each to be released once; null when none are held.
    /// </summary>
    private Material?[]? maskMaterials;
    private UiRect? rootTransform;
    private UiRect? nonUniformScaleTransform;

    public UiRect? RootTransform => rootTransform;

    public UiRect? NonUniformScaleTransform => nonUniformScaleTransform;

    public Vector2 InitialSize { get; set; }

    public virtual void Initialize()
    {
        if (mesh is null)
        {
            return;
        }

        // Without this check a second call would wrap the object again.
        if (useControlTransforms && !RootTransform.IsAlive())
        {
            CreateControlTransforms(mesh.Bounds);
        }

        SetCanvasMesh();
        SetCanvasMaterials();
    }

    /// <summary>The stencil variants of the materials while this graphic lies under a mask, else the materials themselves.</summary>
    public virtual Material[]? GetModifiedMaterials()
    {
        if (materials is null)
        {
            return null;
        }

        // The variants of the last call go back first, or repeated calls would pile up borrowed
        // ones.
        ReleaseMaskMaterials();
        var depth = Maskable ? StencilMaterials.DepthOf(SceneObject) : 0;
        // An object that carries a Mask itself keeps its plain materials.
        if (depth == 0 || Get<Mask>() is not null)
        {
            return materials;
        }

        var variants = Array.ConvertAll(materials, material => StencilMaterials.Acquire(material, depth));
        maskMaterials = variants;
        return variants;
    }

    public virtual void SetCanvasMesh() => DrawnMesh = mesh;

    public virtual void SetCanvasMaterials() => SetCanvasMaterials(GetModifiedMaterials());

    /// <summary>
    /// Null leaves the drawn materials as they are; otherwise the array is copied, though the
    /// materials in it are shared.
    /// </summary>
    public virtual void SetCanvasMaterials(Material[]? materials) => DrawnMaterials = materials is null ? DrawnMaterials : [.. materials];

    public virtual void UpdateMeshScale()
    {
        // A zero initial width or height, as a flat mesh can give, would mean dividing by zero, so
        // the scale is then left alone.
        if (RootTransform.IsAlive() && NonUniformScaleTransform is { } scaler && InitialSize is { X: > 0, Y: > 0 })
        {
            // An outer size of 200 x 50 against an initial 100 x 50 gives a scale of (2, 1); depth
            // keeps its scale.
            scaler.LocalScale = new Vector3(RootTransform.Size / InitialSize, scaler.LocalScale.Z);
        }
    }

    protected override void OnCreated() => Initialize();

    // It may have been put under a mask, or taken from under one, while it was hidden.
    protected override void OnShown() => SetCanvasMaterials();

    protected override void OnDestroyed() => ReleaseMaskMaterials();

    protected override void Tick()
    {
        if (useControlTransforms)
        {
            UpdateMeshScale();
        }
    }

    private void ReleaseMaskMaterials()
    {
        Array.ForEach(maskMaterials ?? [], StencilMaterials.Release);
        maskMaterials = null;
    }

    private void CreateControlTransforms(Bounds bounds)
    {
        // Read before anything moves: the new parents would otherwise change the place, the turn
        // and the sibling index.
        var (index, position, rotation) = (SceneObject.SiblingIndex, Transform.Position, Transform.Rotation);
        var p = Vector3.Transform(bounds.Min, Transform.LocalToParent).AsVector2();
        var q = Vector3.Transform(bounds.Max, Transform.LocalToParent).AsVector2();

        var control = rootTransform = SceneObject.Ui(SceneObject.Name + "_control").Under(SceneObject.Parent).Rect;
        control.Pivot = Rect.Pivot;
        (control.AnchorMin, control.AnchorMax) = setCustomAnchor ? (customAnchorMin, customAnchorMax) : (Rect.AnchorMin, Rect.AnchorMax);
        // A turned object can swap the corners, hence the absolute value: corners (50, -20) and
        // (-50, 20) give 100 x 40, centred on (0, 0).
        control.Size = Vector2.Abs(q - p);
        control.LocalPosition = new Vector3((p + q) / 2, setLocalZPosition ? localZPosition : Transform.LocalPosition.Z);

        var scaler = nonUniformScaleTransform =
            SceneObject.Ui(SceneObject.Name + "_nonUniformScale").Under(control.SceneObject).Rect;
        (scaler.Pivot, scaler.SizeDelta, scaler.LocalPosition) = (Rect.Pivot, Vector2.One, Vector3.Zero);

        // Only now, since the outer rectangle had to be put under the object's old parent.
        SceneObject.SetParent(scaler.SceneObject);
        (Rect.AnchorMin, Rect.AnchorMax, Rect.SizeDelta) = (Middle, Middle, Vector2.One);
        (Transform.Position, Transform.Rotation) = (position, rotation);

        // The outer rectangle takes the object's old slot among its siblings, which keeps their
        // order.
        control.SceneObject.SiblingIndex = index;
        // The size at which the scale is 1; UpdateMeshScale measures later sizes against it.
        InitialSize = control.Size;
    }
}
