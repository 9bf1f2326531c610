/*
 * Rotates an image's picture by writing a growing angle to its material. The material is copied on
 * creation, so other users of the same one stay still. Without an image or a material, Tick does
 * nothing.
 */
namespace Razedazid.Game.Battle;

/// <summary>Turns an image's picture through its own copy of the image's material.</summary>
public sealed class AngleMaterialController : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 30;

    private Image? _image;
    private Material? _materialInstance;
    private float _currentAngle;

    protected override void OnCreated()
    {
        _image = Get<Image>();
        if (_image?.Material is null)
        {
            Log.Error("Image에 Material이 설정되어 있지 않습니다!");
            return;
        }

        _image.Material = _materialInstance = _image.Material.Copy();
    }

    protected override void Tick()
    {
        if (_materialInstance is null)
        {
            return;
        }

        _currentAngle += speed * GameTime.Delta;
        // Wrapping keeps the float small and precise: 360.5 becomes 0.5.
        if (_currentAngle > 360)
        {
            _currentAngle -= 360;
        }

        _materialInstance.SetFloat(Material.Angle, _currentAngle);
    }

    protected override void OnDestroyed() => _materialInstance = null;
}
