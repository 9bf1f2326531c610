namespace Razedazid.Foundation;

/// <summary>The base of full-screen views.</summary>
public class PellgroveView : PellgroveBehaviour
{
    /// <summary>The live views, in the order in which they started.</summary>
    public static List<PellgroveView> views => PerRun<List<PellgroveView>>.Value;

    protected override void OnStarted() => views.Add(this);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        views.Remove(this);
    }
}
