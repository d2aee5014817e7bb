using Corvelle.Timing;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    public static scrConductor conductor => scrConductor.instance!;

    public static void PlaySound(string sound, float volume = 1, MixerGroup? group = null, float pitch = 1, float pan = 0) =>
        scrConductor.PlayImmediately(sound, volume, group, pitch, pan);
}
