using System.Collections;

namespace Razedazid.Engine.Tasks;

/// <summary>Work that a component spreads over time and that ends with the component.</summary>
public static class Routines
{
    /// <summary>Steps the routine now and then once per frame, for as long as the component's object stays active.</summary>
    public static void StartRoutine(this Component owner, IEnumerator routine)
    {
        if (!Step())
        {
            Wait.Until(Step).Forget();
        }

        bool Step() => !owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy || !routine.MoveNext();
    }

    /// <summary>Calls after a first delay and then at every interval, in scaled time.</summary>
    public static void CallEvery(
        this Component owner, float firstDelay, float interval, Action action, CancellationToken token = default)
    {
        var due = GameTime.Now + firstDelay;
        Wait.Until(() => !owner.IsAlive() || (GameTime.Now >= due && CallAndGoOn()), token).Forget();

        bool CallAndGoOn()
        {
            due = Math.Max(due + interval, GameTime.Now);
            Guard.Run(action);
            return false;
        }
    }
}
