namespace Corvelle.Engine.Text;

public static class AnchorExtensions
{
    /// <summary>The place as fractions of a rectangle: (0, 0) is its lower left corner and (1, 1) its upper right.</summary>
    public static Vector2 Fractions(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
