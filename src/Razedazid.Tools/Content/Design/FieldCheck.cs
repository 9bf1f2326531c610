namespace Razedazid.Tools;

/// <summary>The settings that must agree with the cameras, which are placed in code.</summary>
public sealed class FieldCheck : RuleCheck
{
    private const string File = "settings.json";

    protected override void Check(ProjectContent content)
    {
        var setting = content.Design.GlobalSetting;
        Require(setting.TowerY == -10, File, "TowerY must be -10, the ground that the cameras look at");
        Require(setting.BaseTowerX is >= 14 and <= 16, File, "BaseTowerX must be 14 to 16 to keep both towers in view");
        Require(setting is { UnitForceRotXAngleCombat: 29, TowerForceRotXAngleCombat: 29 }, File, "both combat tilts must be 29");
        Require(setting.UnitForceRotXAngleLobby == 9.5f, File, "UnitForceRotXAngleLobby must be 9.5");
        Require(setting.LobbyUnitSpacing is > 0 and <= 4, File, "LobbyUnitSpacing must be at most 4 for six units to fit");
        Require(setting is { ActionRangeMultiplier: 1, HeightMultiplier: 1 }, File, "the range and height multipliers must be 1");

        // Until the first step of a battle the enemy tower is drawn as if it had TowerHpEnemy left.
        var strongest = content.Design.TowerSpecs.Values.Max(tower => tower.TowerHealth);
        Require(setting.TowerHpEnemy >= strongest, File,
            $"TowerHpEnemy must be at least {strongest}, the strongest tower's health");
    }
}
