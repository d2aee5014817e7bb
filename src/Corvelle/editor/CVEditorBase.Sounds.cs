using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Editor;

public abstract partial class CVEditorBase
{
    /// <summary>Plays an interface sound of the editor at once, in a group of the editor's mix, paused or not.</summary>
    public static Voice? LevelEditorPlaySound(string sound, string group = MixerPath.LevelEditor, float volume = 1, float pitch = 1,
        float pan = 0) =>
        scrConductor.PlayImmediately(sound, volume, CVUtils.GetMixerGroup(group), pitch, pan, ignoreListenerPause: true);
}
