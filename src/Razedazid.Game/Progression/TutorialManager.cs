namespace Razedazid.Game.Progression;

/// <summary>One completion flag. The tutorials themselves keep their progress in the player record.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager I => Singleton<TutorialManager>.Instance;

    public bool Complete { get; private set; }

    public void DidTutorial() => Complete = true;

    public void Init()
    {
    }

    public Task PostTutorial() => Task.CompletedTask;

    protected override void OnCreated() => Singleton<TutorialManager>.SetIfAbsent(this);
}
