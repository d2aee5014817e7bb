
namespace Corvelle.Levels;

/// <summary>A sound field for each count of a counting voice.</summary>
public sealed class SetCountingSound(
    bool customFile = true, bool playSoundOnEdit = true, bool updateTimeline = false, bool multiline = true)
    : SoundAttribute(customFile, playSoundOnEdit, updateTimeline, optionsMethod: null, multiline);
