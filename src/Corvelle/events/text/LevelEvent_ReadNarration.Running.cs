/*
 * Translates and joins the pieces of the text as soon as it is run, and leaves the speaking to the
 * beat.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ReadNarration
{
    public override void Run()
    {
        if (conductor is { isScrubbing: true } || !Narration.CheckCategoryEnabled(category))
            return;

        string joined = string.Join(' ', text.Split('|').Select(Localize));
        string speech = level.TryEvaluateCurlyBrackets(joined.RemoveRichTextColorTags());
        RunOnBeat(() => Narration.Say(speech, category));
    }

    /// <summary>
    /// Spaces around a [[token]] are ignored, but a plain piece keeps its own.
    /// </summary>
    private static string Localize(string piece) =>
        piece.Trim() is ['[', '[', .. var token, ']', ']'] ? CVString.Get(token) : piece;
}
