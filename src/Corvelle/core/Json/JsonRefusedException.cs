
namespace Corvelle.Core;

/// <summary>A text that is malformed where it is read an entry at a time, or that holds more than its reader accepts.</summary>
public sealed class JsonRefusedException(string message) : FormatException(message);
