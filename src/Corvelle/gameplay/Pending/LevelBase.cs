namespace Corvelle;

public partial class LevelBase : CVClass
{
    public readonly Dictionary<string, SoundClip> preparedAudioClips = [];
}
