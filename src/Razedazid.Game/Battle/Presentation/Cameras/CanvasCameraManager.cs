namespace Razedazid.Game.Battle;

/// <summary>A member's name is the name of the camera's object.</summary>
public enum ECamera
{
    MainCamera,
}

/// <summary>Keeps its object's canvas on a sorting layer, from the moment the named camera exists.</summary>
public sealed class CanvasCameraManager : Component
{
    public ECamera cameraType;
    public string SortingLayer = SortingLayers.View;

    /// <summary>Canvases are ordered by layer and order alone, so this distance has no bearing on the picture.</summary>
    public float PlaneDistance;
    public bool ForceSortingOrder;
    public int SortingOrder;

    /// <summary>Binds at creation, not at the start.</summary>
    public bool ApplyOnAwake;
    public UiCanvas? canvas;

    public void Apply()
    {
        if (canvas is null || !Camera.All.Any(camera => camera.SceneObject.Name == cameraType.ToString()))
        {
            return;
        }

        canvas.SortingLayer = SortingLayer;
        if (ForceSortingOrder)
        {
            canvas.SortingOrder = SortingOrder;
        }
    }

    protected override void OnCreated()
    {
        canvas = Get<UiCanvas>();
        if (ApplyOnAwake)
        {
            Apply();
        }
    }

    protected override void OnStarted()
    {
        if (!ApplyOnAwake)
        {
            Apply();
        }
    }

    protected override void Tick()
    {
        if (canvas is not null && canvas.SortingLayer != SortingLayer)
        {
            Apply();
        }
    }
}
