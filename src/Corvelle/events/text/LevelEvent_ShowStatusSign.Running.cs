/*
 * Joins and translates the message and works out its seconds at once, then sets the sign on the
 * beat.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ShowStatusSign
{
    public override void Run()
    {
        if (conductor.isScrubbing)
            return;

        string message = string.Concat(text.Split('|').Select(piece => piece is ['[', '[', .. var key, ']', ']'] ? CVString.Get(key) : piece));
        float seconds = useBeats ? conductor.DurationBeatsToTime(beat - 1, duration) : duration;
        // Curly brackets wait until here, so the sign shows values as they stand on the beat.
        RunOnBeat(() => game.statusText.SetStatusText(level.TryEvaluateCurlyBrackets(message), null, seconds, narrate || NarrationIsForced));
    }
}
