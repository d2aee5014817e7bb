/*
 * Puts a floating text into the rooms that have cameras, and looks after the event's id and its
 * translation. Prepare translates the text in place, and Run, which needs that done first, hands
 * ShowOrRestart to the beat. That method keeps its displays between runs: it makes new ones when
 * the old have gone, then starts the living ones from their first piece. The first display carries
 * the event's own id, by which it is found again in allLyrics, and those in further rooms get
 * temporary ids.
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

    /// <summary>The text with its first [[key]] translated, if there is such a key.</summary>
    public string GetLocalizedText()
    {
        // In "Hi [[a.b]]!" start is 3 and end is 8, so the key is the characters from 5 up to 8,
        // "a.b". The test below also covers a missing "]]", where end is -1, and one that stands
        // before the "[[".
        int start = text.IndexOf("[[", StringComparison.Ordinal);
        int end = text.IndexOf("]]", StringComparison.Ordinal);
        if (start < 0 || end < start)
            return text;

        // A key without a translation leaves the text with its brackets. Replace swaps the same
        // [[key]] wherever it recurs, but a different second key stays.
        string translation = CVString.GetWithCheck(text[(start + 2)..end], out bool exists);
        return exists ? text.Replace(text[start..(end + 2)], translation) : text;
    }

    public override string GetTooltipText() => text;

    public override void OnCreate()
    {
        base.OnCreate();
        GenerateNewID();
    }

    /// <summary>Takes the lowest id that no other floating text on the timeline has.</summary>
    public void GenerateNewID() =>
        id = LowestFreeId(TimelineEvents<LevelEvent_FloatingText>().Where(other => other != this).Select(other => other.id));

    /// <summary>The text's steps go with it.</summary>
    public override void OnDelete() => PlaySession.editor?.DeleteTimelineEvents(
        levelEvent => levelEvent is LevelEvent_AdvanceText step && step.id == id);

    public override IEnumerable<Wait> Prepare()
    {
        // Overwrites the text, so splitLyrics, the displays and the narration all work from the
        // translation.
        text = GetLocalizedText();
        return base.Prepare();
    }

    public override void Run()
    {
        if (AreDefined(font, mode, anchor))
            RunOwnWorkOnBeat(static e => ((LevelEvent_FloatingText)e).ShowOrRestart());
    }

    /// <summary>An id for the copy in a further room: one that neither the level's texts nor those on screen have.</summary>
    private static int GenerateNewTempId() => LowestFreeId(
        CVBase.Vfx.allLyrics.Keys.Concat(level.levelEvents.OfType<LevelEvent_FloatingText>().Select(other => other.id)));

    /// <summary>
    /// Counts up from 0 and takes the first number not in use: 2 when 0, 1 and 3 are taken, and 0
    /// when none is.
    /// </summary>
    private static int LowestFreeId(IEnumerable<int> taken) => Enumerable.InfiniteSequence(0, 1).Except(taken).First();

    private void ShowOrRestart()
    {
        // False before the first run, and also once the id is gone from allLyrics or belongs to a
        // different display.
        bool stillShown = displays is [var first, ..] && CVBase.Vfx.allLyrics.GetValueOrDefault(id) == first;
        if (!stillShown)
        {
            // Starts a new list instead of clearing the old one, which was handed to the earlier
            // displays as their syncedLyrics.
            displays = [];
            foreach (int index in RoomsWithCameras())
                displays.Add(MakeDisplay(index, displays.Count == 0 ? id : GenerateNewTempId()));

            // Spoken just when the text is newly put up, so restarting a text that still stands is
            // silent.
            Narrate();
        }

        foreach (LyricsGame display in displays.Where(display => display.IsAlive()))
        {
            display.Reset();
            display.AdvanceText();
        }
    }

    private LyricsGame MakeDisplay(int index, int displayId)
    {
        var half = new Vector2(0.5f);
        Vector2 offset = Stage.Size * (textPosition / Percent - half);
        LyricsGame display = CVBase.Vfx.MakeLyrics(
            text, font, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)) - half, size, angle, color.ToColor(), index, displayId,
            conductor.DurationBeatsToTime(beat - 1, fadeOutDuration), mode == FloatingTextMode.HideAbruptly, outlineColor.ToColor(),
            anchor, followCam: CVRoom.Find(index) is { peekWindowMode: false }, hasTag: !string.IsNullOrEmpty(tag));
        // The list is still being filled here: it holds the copies made before this one, and none
        // for the first.
        display.syncedLyrics = displays;
        return display;
    }

    private void Narrate()
    {
        // Forcing overrides the event's own choice, but not a category that is turned off, nor
        // scrubbing.
        if (Narration.CheckCategoryEnabled(narrationCategory) && !conductor.isScrubbing && (narrate || NarrationIsForced))
            Narration.Say(level.TryEvaluateCurlyBrackets(string.Concat(splitLyrics).RemoveRichTextColorTags()), narrationCategory);
    }
}
