namespace Corvelle.Ink.Compiler;

/// <summary>Abandons the statement being parsed.</summary>
internal sealed class SyntaxException(Place place, string message) : Exception(message)
{
    public Place Place => place;
}
