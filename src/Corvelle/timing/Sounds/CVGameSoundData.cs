
namespace Corvelle.Timing;

/// <summary>The sound that plays in one role.</summary>
public struct CVGameSoundData(GameSoundType type, string sound, float volume)
{
    public GameSoundType type = type;

    /// <summary>The name under which the conductor plays the clip.</summary>
    public string filename = sound;

    public float volume = volume;
    public float minPitch = 1;
    public float maxPitch = 1;
    public float pan;
}
