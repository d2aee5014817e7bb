namespace Corvelle.Engine.Text;

/// <summary>
/// A text on the stage or in the interface. <see cref="TextExtensions"/> gives it a property for each part of its style.
/// </summary>
public interface IText
{
    Node Node { get; }

    string Text { get; set; }

    TextStyle Style { get; set; }

    Color Color { get; set; }

    /// <summary>Where the letters and lines are now; it is never out of date.</summary>
    TextLayout Layout { get; }
}
