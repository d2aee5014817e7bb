
namespace Corvelle.Events;

/// <summary>How a row announces its syncopated beat.</summary>
public enum SyncoStyle
{
    Chirp,
    Beep,
}
