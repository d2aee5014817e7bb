using Corvelle.Core;

namespace Corvelle.Gameplay;

// What one moment of a level may start, as the tags are bounded: a file of a few kilobytes can put tens of thousands of
// beats, sounds or long texts on one beat, and the frame that starts them would last for minutes.
public partial class LevelBase
{
    /// <summary>Sixteen rows with a beat each on every sixteenth of a bar, run in one frame, are 256.</summary>
    internal const int MostClassicBeatsInAFrame = 256;

    /// <summary>Far more sounds than any bar of a real level schedules at its pre-bar; more could not be told apart.</summary>
    internal const int MostSoundsInAFrame = 256;

    /// <summary>
    /// Two floating texts as long as a text may be. Each letter shown costs its share of the stage's drawing, outlines
    /// included, so that a thousand long texts at once would take gigabytes.
    /// </summary>
    internal const int MostFloatingTextLettersInAFrame = 20_000;

    /// <summary>
    /// The depths that floating texts are layered in; more at once could not lie one in front of the other. A text standing
    /// in each room counts once for each.
    /// </summary>
    internal const int MostFloatingTextsOnScreen = 1_000;

    /// <summary>
    /// Ten texts as long as a text may be, on screen together. Texts started a frame apart pass the bound of each frame,
    /// and while they fade they stand together and are all drawn.
    /// </summary>
    internal const int MostFloatingTextLettersOnScreen = 100_000;

    private bool warnedOfFloatingTextsOnScreen;

    private readonly FrameBudget floatingTextLetters = new(MostFloatingTextLettersInAFrame,
        $"Floating texts started with more than {MostFloatingTextLettersInAFrame} letters in one frame; the rest of that frame's "
        + "are left out.");

    private readonly FrameBudget classicBeats = new(MostClassicBeatsInAFrame,
        $"More than {MostClassicBeatsInAFrame} classic beats started in one frame; the rest of that frame's are left out.");

    private readonly FrameBudget sounds = new(MostSoundsInAFrame,
        $"More than {MostSoundsInAFrame} sounds of events started in one frame; the rest of that frame's are left out.");

    /// <summary>Whether a classic beat may start in this frame.</summary>
    internal bool MayStartClassicBeat() => classicBeats.Take(1);

    /// <summary>
    /// Whether so many floating texts of so many letters in all may be put on screen in this frame, beside those that stand
    /// there already.
    /// </summary>
    internal bool MayShowFloatingText(int texts, int letters, int textsShown, int lettersShown)
    {
        if (!floatingTextLetters.Take(letters))
            return false;
        if (textsShown + texts <= MostFloatingTextsOnScreen && lettersShown + letters <= MostFloatingTextLettersOnScreen)
            return true;

        if (!warnedOfFloatingTextsOnScreen)
            Log.Warning($"More than {MostFloatingTextsOnScreen} floating texts, or more than {MostFloatingTextLettersOnScreen} "
                + "letters of them, would have stood on screen at once; those that would have gone past it are left out.");
        warnedOfFloatingTextsOnScreen = true;
        return false;
    }

    /// <summary>Whether an event's sound may start, or be scheduled, in this frame.</summary>
    internal bool MayStartSound() => sounds.Take(1);

    /// <summary>So many in each frame; past it, one warning in the level's run, and nothing more in that frame.</summary>
    private sealed class FrameBudget(int most, string warning)
    {
        private int frame = -1, taken;
        private bool warned;

        public bool Take(int count)
        {
            if (frame != Clock.Frame)
                (frame, taken) = (Clock.Frame, 0);
            if (taken + count <= most)
            {
                taken += count;
                return true;
            }

            // Once over, the rest of the frame is refused, however little each asks.
            taken = most;
            if (!warned)
                Log.Warning(warning);
            warned = true;
            return false;
        }
    }
}
