using Corvelle.Timing;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    public static scrConductor conductor => scrConductor.instance!;

    /// <summary>Plays a sound at once that nobody keeps: its voice serves other sounds once it has ended.</summary>
    public static void PlaySound(string sound, float volume = 1, MixerGroup? group = null, float pitch = 1, float pan = 0) =>
        AudioManager.LetGo(scrConductor.PlayImmediately(sound, volume, group, pitch, pan));
}
