namespace Emberway.Engine;

/// <summary>Calls into game code so that an error in one handler is logged and stops none of the others.</summary>
public static class Guard
{
    public static void Call(Action? action) => Call(static call => call?.Invoke(), action);

    public static void Call<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Call(handler);
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Call(handler, argument);
        }
    }
}
