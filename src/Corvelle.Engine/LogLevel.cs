/*
 * Tells listeners of Log.Written which Log method raised an entry.
 */
namespace Corvelle.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
