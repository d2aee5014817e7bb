/*
 * Lets a character's clips give it commands. Setup hooks the first two methods to the animation's
 * events, and both hand their text to DoAnimationEvent, which parses it for RunCommand. A command
 * can start another clip whose events come back here before the first has returned, which
 * nestedEvents counts.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

public sealed partial class scrChar
{
    /// <summary>Clips whose first frames start one another would otherwise never return.</summary>
    private const int MaxNestedEvents = 16;

    private int nestedEvents;

    public void DoAnimationFrameEvent(CustomAnimation animation, CustomAnimationClip clip, int frame) =>
        DoAnimationEvent(clip.frameEvents.GetValueOrDefault(frame));

    public void DoAnimationCompletedEvent(CustomAnimation animation, CustomAnimationClip clip) => DoAnimationEvent(clip.endEvent);

    /// <summary>Runs a "command:argument" from a character's file. A malformed one is ignored.</summary>
    public void DoAnimationEvent(string? eventInfo)
    {
        // "playClip: happy" becomes playClip and happy, and parts after a second colon are
        // dropped. Null or text without a colon does not match.
        if (nestedEvents >= MaxNestedEvents || eventInfo?.Replace(" ", "").Split(':') is not [var command, var argument, ..])
            return;

        nestedEvents++;
        try
        {
            RunCommand(command, argument);
        }
        finally
        {
            // Lowered even if a command throws, or the count would creep up to the limit and block
            // later events.
            nestedEvents--;
        }
    }

    private void RunCommand(string command, string argument)
    {
        switch (command)
        {
            case "changeExpressionPrefix":
                // Shows from the next expression on; the current clip plays on.
                expressionPrefix = argument;
                break;
            // An unknown name falls through and does nothing, where Enum.Parse would throw.
            case "changeCharacter" when Enum.IsDefined(typeof(Character), argument):
                ChangeCharacter(Enum.Parse<Character>(argument));
                break;
            case "playClip":
                // Plays the clip of that name, where playExpression may swap in its override. The
                // prefix applies to both.
                PlayExpression(argument, disableOverride: true);
                break;
            case "playExpression":
                PlayExpression(argument);
                break;
        }
    }
}
