/*
 * Gives the battle code one shared place to reach the main and the preview camera. On creation the
 * manager registers itself, and callers then find it through I. The preview camera is switched
 * through its named part and can be put back to its base place and angle, while the main camera
 * gets back its angle alone.
 */
namespace Razedazid.Game.Battle;

/// <summary>Holds the cameras and their default places. The lobby and the fight place the main camera themselves.</summary>
public sealed class CameraManager : PellgroveBehaviour
{
    public const string PreviewPart = "previewCamera";

    private const float ResetFieldOfView = 10;

    public required Camera MainCamera;
    public required Camera PreviewCamera;
    public Vector3 MainBasePosition = new(0, 70, -50);
    public Vector3 MainMinPosition = new(-15, 30, -60);
    public Vector3 MainMaxPosition = new(15, 100, -30);
    public Vector3 PreviewBasePosition = new(0, 20, -20.5f);
    public Vector3 PreviewMinPosition = new(-2, 15, -21.5f);
    public Vector3 PreviewMaxPosition = new(2, 25, -19.5f);

    public static CameraManager I => Singleton<CameraManager>.Instance;

    public void SetTopView()
    {
    }

    public void SetLobbyView()
    {
    }

    public void SetBattleView()
    {
    }

    public void ActivatePreviewCamera() => gameObjects[PreviewPart].SetActive(true);

    public void DeactivatePreviewCamera() => gameObjects[PreviewPart].SetActive(false);

    public void ResetPreviewCamera()
    {
        PreviewCamera.Transform.LocalPosition = PreviewBasePosition;
        PreviewCamera.FieldOfView = ResetFieldOfView;
    }

    /// <summary>
    /// The position is left as it is, unlike in ResetPreviewCamera.
    /// </summary>
    public void ResetMainCamera() => MainCamera.FieldOfView = ResetFieldOfView;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A manager that is registered already keeps its place.
        Singleton<CameraManager>.SetIfAbsent(this);
    }
}
