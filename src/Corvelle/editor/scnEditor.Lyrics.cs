using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Lyrics laid on the beats: each floating text goes to a classic beat, and its next six pieces to the beat's next six
// pulses, so that each syllable of a line lands on one beat of the row.
public sealed partial class scnEditor
{
    /// <summary>The pulses of a classic beat after its first, each of which shows the next piece of the line.</summary>
    public const int LyricAdvancesPerBeat = 6;

    /// <summary>Ctrl+Shift+T: the n-th floating text goes to the n-th classic beat, rows in order.</summary>
    public void SyncLyricsToBeats()
    {
        HideMenuDropdown();
        List<LevelEvent_AddClassicBeat> beats = [.. eventControls_rows.SelectMany(row => row)
            .Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>()];
        List<LevelEvent_FloatingText> texts = [.. eventControls_actions.Select(block => block.levelEvent).OfType<LevelEvent_FloatingText>()];
        if (beats.Count == 0)
        {
            LevelEditorPlaySound("sndEditorErrorSmall", MixerPath.LevelEditorActive);
            return;
        }

        using (new SaveStateScope(clearRedo: true))
        {
            while (texts.Count < beats.Count)
            {
                var text = new LevelEvent_FloatingText();
                text.OnCreate();
                text.GenerateNewUID();
                CreateEventControl(text, Tab.Actions);
                texts.Add(text);
            }

            for (int i = 0; i < beats.Count; i++)
                LayLineOnBeat(beats[i], texts[i]);
        }

        timelineScript?.UpdateUI(updateControls: true);
    }

    private void LayLineOnBeat(LevelEvent_AddClassicBeat beat, LevelEvent_FloatingText text)
    {
        text.barAndBeat = FixedPosition(beat.barAndBeat);
        text.y = beat.row;
        List<LevelEvent_AdvanceText> advances = [.. eventControls_actions.Select(block => block.levelEvent)
            .OfType<LevelEvent_AdvanceText>().Where(advance => advance.id == text.id)];
        for (int k = 1; k <= LyricAdvancesPerBeat; k++)
        {
            LevelEvent_AdvanceText advance = k <= advances.Count ? advances[k - 1] : NewAdvance();
            advance.y = text.y;
            advance.id = text.id;
            BarAndBeat at = text.barAndBeat;
            advance.barAndBeat = FixedPosition(at with { beat = at.beat + PulseOffset(beat, k) });
        }
    }

    private LevelEvent_AdvanceText NewAdvance()
    {
        var advance = new LevelEvent_AdvanceText();
        advance.OnCreate();
        CreateEventControl(advance, Tab.Actions);
        return advance;
    }

    /// <summary>Beats from a classic beat's first pulse to its k-th next; swing delays the odd ones.</summary>
    public static float PulseOffset(LevelEvent_AddClassicBeat beat, int k) =>
        k % 2 == 1 && beat.swing != 0 ? beat.tick * k + (beat.tick - beat.swing) : beat.tick * k;

    private BarAndBeat FixedPosition(BarAndBeat position) => timelineScript?.FixBarAndBeat(position) ?? position;
}
