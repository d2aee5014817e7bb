/*
 * Advances the living displays of the text with this id on the event's beat, passing the fade-out
 * in seconds, or null if none is set. An unknown id does nothing.
 */
using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Events;

public sealed partial class LevelEvent_AdvanceText
{
    public override void Run() => RunOnBeat(() =>
    {
        float? seconds = fadeOutDuration is { } beats ? conductor.DurationBeatsToTime(beat - 1, beats) : null;
        foreach (LyricsGame display in CVBase.Vfx.allLyrics.GetValueOrDefault(id)?.syncedLyrics ?? [])
            display.IfAlive()?.AdvanceText(seconds);
    });
}
