
namespace Corvelle.Levels;

/// <summary>A sound field. The method it names gives the built-in sounds to offer.</summary>
public class SoundAttribute(
    bool customFile = true,
    bool playSoundOnEdit = true,
    bool updateTimeline = false,
    string? optionsMethod = null,
    bool multiline = true) : ControlAttribute(multiline)
{
    public readonly bool customFile = customFile;
    public readonly bool playSoundOnEdit = playSoundOnEdit;
    public readonly bool updateTimeline = updateTimeline;
    public readonly string? optionsMethod = optionsMethod;
}
