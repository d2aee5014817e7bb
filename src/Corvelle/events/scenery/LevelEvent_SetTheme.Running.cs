/*
 * Preloads the chosen theme for each room that is found, then shows it on the beat. Show first
 * swaps the backgrounds and then either scrolls the theme to its position or resets an earlier
 * scroll.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetTheme
{
    public override IEnumerable<Wait> Prepare()
    {
        foreach (CVRoom target in rooms.Select(CVRoom.Find).OfType<CVRoom>())
            level.PreloadTheme(preset, target.index, variant);

        prepared = true;
        // This makes the method an iterator without waits: the preloading above runs when the
        // caller enumerates the result, not when it calls Prepare.
        yield break;
    }

    public override void Run()
    {
        if (!AreDefined(preset, positionEase))
            return;

        foreach (CVRoom target in rooms.Select(RoomOrWarn).OfType<CVRoom>())
            RunOnBeat(() => Show(target));
    }

    private void Show(CVRoom target)
    {
        level.ShowThemeBackgrounds(
            preset, target.index, disableEffects: true, hideOtherBackgrounds: true, moveRowContainer, firstRowOnFloor,
            paintRows: !skipPaintEffects, variant);
        // Without a position of its own the event still touches the scroll, so that an offset left
        // by an earlier event does not carry over.
        if (enablePosition)
            target.ScrollTheme(positionX, conductor.DurationBeatsToTime(beat - 1, positionDuration), positionEase);
        else
            target.TryResetScroll();
    }
}
