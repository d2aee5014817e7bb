namespace Corvelle.Engine.UI;

/// <summary>Whether a text field wraps, and what Return does in it.</summary>
public enum FieldLines
{
    Single,

    /// <summary>Wraps; Return ends the edit.</summary>
    WrapAndSubmit,

    /// <summary>Wraps; Return starts a new line.</summary>
    Many,
}
