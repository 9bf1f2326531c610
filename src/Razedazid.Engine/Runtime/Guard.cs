namespace Razedazid.Engine.Runtime;

/// <summary>Runs other people's code so that a failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action)
    {
        if (action is not null)
        {
            Run(action, static a => a());
        }
    }

    public static void Run<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }
}
