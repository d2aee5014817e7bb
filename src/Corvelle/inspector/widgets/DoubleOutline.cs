namespace Corvelle.Inspector;

/// <summary>
/// The colour and offset of a text's two outlines, for whoever lays the interface out. It keeps those outlines only
/// while a scene is being laid out by hand; while the game runs it does nothing, and this game builds every scene in code
/// as it runs, so the outlines are set where each text is made.
/// </summary>
public sealed class DoubleOutline : Component
{
    public const float DefaultDistance = 2;

    public Color color = Color.Black;
    public float distance = DefaultDistance;
}
