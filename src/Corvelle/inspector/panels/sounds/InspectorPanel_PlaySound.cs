using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlaySound event: the sound's preview plays on the mixer group of its kind.</summary>
public partial class InspectorPanel_PlaySound : InspectorPanel
{
    private const string SoundRow = "sound";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        SetPreviewGroup(levelEvent);
        base.UpdateUIProperties(levelEvent);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        base.SaveProperties(levelEvent);
        SetPreviewGroup(levelEvent);
    }

    private void SetPreviewGroup(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_PlaySound play && GetProperty(SoundRow)?.control is PropertyControl_Sound sound)
            sound.soundInput.SetMixerPath(LevelEvent_PlaySound.GetMixerPath(play.customSoundType));
    }
}
