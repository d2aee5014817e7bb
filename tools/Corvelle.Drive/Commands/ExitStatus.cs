namespace Corvelle.Drive;

internal static class ExitStatus
{
    public const int Success = 0;

    /// <summary>An exception was logged, a wait ran out, or a file could not be read.</summary>
    public const int Failure = 1;

    public const int BadCommand = 2;
}
