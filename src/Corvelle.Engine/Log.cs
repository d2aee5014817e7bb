namespace Corvelle.Engine;

/// <summary>The program's log. It keeps nothing: whoever listens decides where messages go.</summary>
public static class Log
{
    // The listeners, in the order they came, each called in turn as a combined delegate would call them. A combined delegate
    // of several would be called through code that the runtime makes, and compiles, at the first message.
    private static readonly Lock ListenersLock = new();
    private static Action<LogEntry>[] listeners = [];

    /// <summary>Raised on the thread that wrote the message.</summary>
    public static event Action<LogEntry>? Written
    {
        add
        {
            if (value is null)
                return;

            lock (ListenersLock)
                listeners = [.. listeners, value];
        }
        remove
        {
            if (value is null)
                return;

            lock (ListenersLock)
            {
                int last = Array.LastIndexOf(listeners, value);
                if (last >= 0)
                    listeners = [.. listeners.AsSpan(0, last), .. listeners.AsSpan(last + 1)];
            }
        }
    }

    public static void Info(string message) => Raise(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Raise(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Raise(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Raise(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    private static void Raise(LogEntry entry)
    {
        foreach (Action<LogEntry> listener in Volatile.Read(ref listeners))
            listener(entry);
    }

    /// <summary>Runs someone else's code, logging what it throws so that the caller can go on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
