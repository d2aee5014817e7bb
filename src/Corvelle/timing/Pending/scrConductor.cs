/*
 * Finds the conductor through the scene loader; PlayImmediately starts nothing and returns null,
 * so callers must accept a missing voice.
 */
namespace Corvelle;

public sealed partial class scrConductor : CVBase
{
    public static scrConductor? Find() => SceneLoader.Find<scrConductor>();

    public static Voice? PlayImmediately(
        string? sound, float gain_multiplier = 1, MixerGroup? group = null, float pitch = 1, float pan = 0,
        bool isBeatSound = false, bool ignoreListenerPause = false) => null;
}
