using Corvelle.Gameplay;

namespace Corvelle.Tests.Story;

/// <summary>Plays a level as a player would, by the keyboard.</summary>
internal static class Cues
{
    /// <summary>
    /// Presses each cue when the level expects it, from where play is, until <paramref name="done"/> or until so many
    /// seconds of game time have gone by; returns how many cues came. A cue that <paramref name="skip"/> picks
    /// (given the beat and its number, counted from 0) is let go by unpressed. The scene may leave on the way.
    /// </summary>
    public static int PressEvery(
        TestGame game, Func<bool> done, double within, Func<double, double>? lateness = null, Func<Beat, int, bool>? skip = null)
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
            bool letGo = skip?.Invoke(next, pressed.Count) ?? false;
            pressed.Add(time);
            if (letGo)
                continue;
            if (game.Approach(() => time + (lateness?.Invoke(time) ?? 0)))
                game.Press(Key.Space);
        }

        return pressed.Count;
    }
}
