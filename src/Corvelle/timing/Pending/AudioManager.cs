/*
 * Forwards to the main mixer; group lookups give null and DestroyAllAudioSources does nothing.
 */
namespace Corvelle;

public sealed partial class AudioManager : Singleton<AudioManager>
{
    public static Mixer Mixer => Mixer.Main;

    public static MixerGroup? GetMixerGroup(string groupPath) => null;

    public static void DestroyAllAudioSources()
    {
    }
}
