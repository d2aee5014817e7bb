/*
 * Shows a floating text in the rooms that have cameras, as far as the level's limit on texts and
 * letters allows. Prepare translates the text in place, and Run then leaves ShowOrRestart to the
 * beat. If the last display still stands under the event's id it is restarted; otherwise Standing
 * counts what is on screen, the level is asked, and new displays are made and narrated.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_FloatingText
{
    /// <summary>What the last run put on screen, one for each room.</summary>
    private List<LyricsGame> displays = [];

    public string[] splitLyrics => LyricsGame.SplitLyricsLines(text, useLinebreak: true);

    public override IEnumerable<Wait> Prepare()
    {
        text = GetLocalizedText();
        return base.Prepare();
    }

    public override void Run()
    {
        // An undefined font, mode or anchor means that nothing is put on the beat at all.
        if (AreDefined(font, mode, anchor))
            RunOwnWorkOnBeat(static e => ((LevelEvent_FloatingText)e).ShowOrRestart());
    }

    /// <summary>An id for the copy in a further room: one that neither the level's texts nor those on screen have.</summary>
    private static int GenerateNewTempId() => LowestFreeId(
        CVBase.Vfx.allLyrics.Keys.Concat(level.levelEvents.OfType<LevelEvent_FloatingText>().Select(other => other.id)));

    /// <summary>
    /// A restart adds no texts, so the limit is asked about just for new displays.
    /// </summary>
    private void ShowOrRestart()
    {
        bool stillShown = displays is [var first, ..] && CVBase.Vfx.allLyrics.GetValueOrDefault(id) == first;
        if (!stillShown)
        {
            // Read once, so that the rooms counted for the limit are the same ones that get a
            // display.
            int[] rooms = RoomsWithCameras();
            (int textsShown, int lettersShown) = Standing();
            // The cost is for the rooms together: 20 characters in 3 rooms ask for 3 texts and 60
            // letters. The length is that of the raw text, with its slashes and tags. A refusal
            // leaves displays as it was and skips the narration, and the next run asks again.
            if (!level.MayShowFloatingText(rooms.Length, text.Length * rooms.Length, textsShown, lettersShown))
                return;

            displays = [];
            foreach (int index in rooms)
                displays.Add(MakeDisplay(index, displays.Count == 0 ? id : GenerateNewTempId()));

            Narrate();
        }

        foreach (LyricsGame display in displays.Where(display => display.IsAlive()))
        {
            display.Reset();
            display.AdvanceText();
        }
    }

    /// <summary>The floating texts on screen, and their letters; not the one of this id, which the new one replaces.</summary>
    private (int texts, int letters) Standing()
    {
        int texts = 0, letters = 0;
        foreach ((int shownId, LyricsGame shown) in CVBase.Vfx.allLyrics)
        {
            // Copies in further rooms have ids of their own, and are counted.
            if (shownId == id)
                continue;
            texts++;
            letters += shown.letters;
        }

        return (texts, letters);
    }

    private LyricsGame MakeDisplay(int index, int displayId)
    {
        // With Percent at 100, a position of 50, 50 gives an offset of zero. The offset is rounded
        // down to whole units and then moved back by half a unit, to -0.5, -0.5.
        var half = new Vector2(0.5f);
        Vector2 offset = Stage.Size * (textPosition / Percent - half);
        LyricsGame display = CVBase.Vfx.MakeLyrics(
            text, font, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)) - half, size, angle, color.ToColor(), index, displayId,
            conductor.DurationBeatsToTime(beat - 1, fadeOutDuration), mode == FloatingTextMode.HideAbruptly, outlineColor.ToColor(),
            anchor, followCam: CVRoom.Find(index) is { peekWindowMode: false }, hasTag: !string.IsNullOrEmpty(tag));
        display.syncedLyrics = displays;
        return display;
    }

    private void Narrate()
    {
        if (Narration.CheckCategoryEnabled(narrationCategory) && !conductor.isScrubbing && (narrate || NarrationIsForced))
            Narration.Say(level.TryEvaluateCurlyBrackets(string.Concat(splitLyrics).RemoveRichTextColorTags()), narrationCategory);
    }
}
