namespace Corvelle.Tests.Story;

/// <summary>Plays a level as a player would, by the keyboard.</summary>
internal static class Cues
{
    /// <summary>
    /// Presses each cue when the level expects it, from where play is, until <paramref name="done"/> or until so many
    /// seconds of game time have gone by; returns how many cues were pressed. The scene may leave on the way.
    /// </summary>
    public static int PressEvery(TestGame game, Func<bool> done, double within, Func<double, double>? lateness = null)
    {
        HashSet<double> pressed = [];
        double deadline = game.RealTime + within;
        while (!done() && game.RealTime < deadline)
        {
            Beat? next = scnGame.instance?.beats.Where(beat => beat.inputTime > game.AudioTime && !pressed.Contains(beat.inputTime))
                .MinBy(beat => beat.inputTime);
            if (next is null)
            {
                game.Step();
                continue;
            }

            double time = next.inputTime;
            pressed.Add(time);
            if (game.Approach(() => time + (lateness?.Invoke(time) ?? 0)))
                game.Press(Key.Space);
        }

        return pressed.Count;
    }
}
