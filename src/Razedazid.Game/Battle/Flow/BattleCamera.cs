namespace Razedazid.Game.Battle;

/// <summary>How the main camera looks at a fight.</summary>
public static class BattleCamera
{
    public const float Pitch = 29;

    private const float FirstStageAngle = 23;

    public static Vector3 PositionOver(float fieldX) => new(fieldX, 39, -80);

    /// <summary>The view widens by a degree with every stage, as the towers move further apart.</summary>
    public static float FieldOfView(Camera camera, int stageId) =>
        Util.CalcVfovByBaseAspectRatioAndHFov(camera, FirstStageAngle + (stageId - 1), 16f / 9);
}
