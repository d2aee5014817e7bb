
namespace Corvelle.Events;

/// <summary>The volume setting that a level's own sound follows.</summary>
public enum CustomSoundType
{
    MusicSound,
    BeatSound,
    HitSound,
    CueSound,
    OtherSound,
}
