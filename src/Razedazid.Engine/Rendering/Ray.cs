/*
 * Finds points along a line, taking distance as true length because Direction is a unit vector.
 */
namespace Razedazid.Engine.Rendering;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
