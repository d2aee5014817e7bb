
namespace Corvelle.Gameplay;

/// <summary>A fault in a level's own script. It is logged, and the level plays on without that line.</summary>
public sealed class ScriptException(string message, Exception? cause = null) : FormatException(message, cause);
