/*
 * Plays the event's text in the dialogue box, as plain dialogue or as an ink story. Prepare picks
 * the translation and loads what the speakers need, and Run then settles which of the two it is.
 * On the beat RunText or RunStory starts the runner and may freeze the song: the first by the
 * level's activeDialogues switches, the second by the play styles in the header, which FreezeFor
 * reads.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;

namespace Corvelle.Events;

// A text is plain dialogue, a "[[token]]", or "[[ink:file, knot, start, end]]" where "this" in place of file and knot
// means that ink source follows. The last two fields are play styles and may be left out.
public sealed partial class LevelEvent_ShowDialogue
{
    public const string inkStart = "[[ink:";
    public const string inkEnd = "]]";

    private const string DefaultStory = "diaCutscenes";

    /// <summary>
    /// Worked out from the text at each use, so a translation chosen by Prepare can itself be a
    /// story.
    /// </summary>
    private bool isStory => text.StartsWith(inkStart, StringComparison.Ordinal);

    public override IEnumerable<Wait> Prepare()
    {
        if (!isStory)
        {
            // A missing or empty translation leaves the text as written.
            if (localized && localizedText.GetValueOrDefault(CVString.language.ToString()) is { Length: > 0 } translation)
                text = translation;
            // The speaker is what stands before the first colon, "Ann" in "Ann: Look: a cat". The
            // search ends at the first line without a colon, so speakers after it are not prepared
            // here.
            foreach (string line in text.Split('\n').TakeWhile(line => line.Contains(':')))
                yield return Wait.For(PrepareSpeaker(line[..line.IndexOf(':')].Trim()));
        }

        prepared = true;
    }

    public override void Run()
    {
        if (ink is not { } runner)
            return;

        if (isStory)
        {
            RunOnBeat(() => RunStory(runner));
            return;
        }

        // Curly brackets are evaluated inside the token before the lookup, so a variable can
        // choose the key. This happens when Run is called, not on the beat.
        if (text is ['[', '[', .. var token, ']', ']'])
            text = CVString.Get(level.TryEvaluateCurlyBrackets(token));
        runner.SetType(CVInkType.Passive);
        runner.speechSource.Enabled = playTextSounds;
        RunOnBeat(() => RunText(runner));
    }

    private static IEnumerable<Wait> PrepareSpeaker(string speaker)
    {
        // A speaker named as an image file needs its texture and no character, so there is nothing
        // to wait for.
        if (speaker.HasImageFileExtension())
        {
            CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, speaker);
            return [];
        }

        // A portrait that is not known is taken for a custom character, and is prepared if
        // UpdateCustomCharacter accepts its name.
        bool known = CVInk.ParsePortrait(speaker, out _, out string name, out _);
        return !known && LevelEvent_MakeRow.UpdateCustomCharacter(name, justReturnErrors: false, useEditorData: false)
            ? LevelEvent_MakeRow.PrepareCustomCharacter(name)
            : [];
    }

    /// <summary>
    /// One style sets the end, and two set the start and the end. With none, or more than two, an
    /// active run goes from Prolong to OnNextBar, and a passive one from OnNextBar to None.
    /// </summary>
    private static void FreezeFor(CVInk runner, string[] styles)
    {
        bool active = runner.type == CVInkType.Active;
        PlayStyleChange usualStart = active ? PlayStyleChange.Prolong : PlayStyleChange.OnNextBar;
        (PlayStyleChange start, PlayStyleChange end) = styles switch
        {
            [var after] => (usualStart, ParseEnd(after)),
            [var before, var after] => (CVUtils.ParseEnum(before, usualStart), ParseEnd(after)),
            _ => (usualStart, active ? PlayStyleChange.OnNextBar : PlayStyleChange.None),
        };
        runner.Freeze(start, end);

        // "Immediate" is accepted in any case for Immediately, which ParseEnum would not find
        // under that name.
        static PlayStyleChange ParseEnd(string name) => name.Equals("Immediate", StringComparison.OrdinalIgnoreCase)
            ? PlayStyleChange.Immediately
            : CVUtils.ParseEnum(name, PlayStyleChange.OnNextBar);
    }

    private void RunText(CVInk runner)
    {
        runner.RunFromText(text, panelSide, portraitSide);
        // With both switches on, both freezes are made, and the immediate one comes last.
        if (level.activeDialogues)
            runner.Freeze(PlayStyleChange.Prolong, PlayStyleChange.OnNextBar);
        if (level.activeDialoguesImmediately)
            runner.Freeze(PlayStyleChange.Prolong, PlayStyleChange.Immediately);
        runner.room = room;
    }

    private void RunStory(CVInk runner)
    {
        // Cuts at the first "]]" alone, so later ones stay in the ink source. "[[ink:intro,
        // start]]" gives the fields "intro" and "start".
        string[] headerAndSource = text[inkStart.Length..].Split(inkEnd, 2);
        string[] fields = level.TryEvaluateCurlyBrackets(headerAndSource[0]).Split(',', StringSplitOptions.TrimEntries);
        // After "this" the source behind the header is run. Otherwise the first two fields are
        // file and knot, and a single field is a knot of DefaultStory. Play styles therefore start
        // at the second field for inline ink and at the third for a file.
        bool inline = fields[0] == "this";
        (runner.room, runner.speechSource.Enabled) = (room, playTextSounds);
        runner.SetPanelSide(panelSide);
        if (inline)
            runner.RunInlineInk(headerAndSource.ElementAtOrDefault(1) ?? "");
        else if (fields is [var file, var knot, ..])
            runner.Run(file, knot);
        else
            runner.Run(DefaultStory, fields[0]);

        // Ink that did not compile starts no run, and nothing would ever release the song.
        if (runner.isPlaying && !(fields.Length == 2 && runner.type == CVInkType.Passive))
            FreezeFor(runner, [.. fields.Skip(inline ? 1 : 2)]);
    }
}
