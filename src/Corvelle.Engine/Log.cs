namespace Corvelle.Engine;

/// <summary>The program's log. It keeps nothing: whoever listens decides where messages go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the message.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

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
