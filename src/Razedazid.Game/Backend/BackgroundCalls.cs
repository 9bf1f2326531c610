namespace Razedazid.Game.Backend;

public static class BackgroundCalls
{
    /// <summary>
    /// Lets a service call run with nobody waiting for it. For calls that may fail without harm, because the game does
    /// without their result or sends the same again later.
    /// </summary>
    public static void InBackground(this Task call) => LogServiceFailure(call).Forget();

    private static async Task LogServiceFailure(Task call)
    {
        try
        {
            await call;
        }
        catch (ServiceException error)
        {
            Log.Error(error);
        }
    }
}
