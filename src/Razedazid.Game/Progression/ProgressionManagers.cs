namespace Razedazid.Game.Progression;

public static class ProgressionManagers
{
    /// <summary>The managers of the player's progress; they live as long as the game.</summary>
    public static SceneObject Template() => new SceneObject("Progression")
        .With(new PlayerDataManager())
        .With(new StatManager())
        .With(new TutorialManager())
        .With(new RedDotManager());
}
