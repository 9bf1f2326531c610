namespace Razedazid.Foundation;

/// <summary>Gives every sprite under this object one material and one place in the drawing order.</summary>
public sealed class PellgroveToSpriteRenderer : Component
{
    public Material? material;

    /// <summary>The name of a <see cref="SpriteLayer"/>.</summary>
    public string sortingLayerID = nameof(SpriteLayer.Figures);

    public int orderInLayer;

    /// <summary>Runs at the start; call it again after changing the fields.</summary>
    public void Apply()
    {
        var layer = Enum.Parse<SpriteLayer>(sortingLayerID);
        foreach (var renderer in SceneObject.GetAllInChildren<SpriteRenderer>())
        {
            (renderer.Material, renderer.Layer, renderer.DepthBias) = (material, layer, orderInLayer);
        }
    }

    protected override void OnStarted() => Apply();
}
