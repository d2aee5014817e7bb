using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Events;

// Outside a tag, a tag action starts two passes over its tag: the sounds a little early, by the audio latency, so that they are
// heard on the beat, and everything else on the beat. Inside a tag's run it takes only the pass of that run.
public sealed partial class LevelEvent_TagAction
{
    public override void Run()
    {
        if (action is not (TagAction.Run or TagAction.RunAll))
        {
            RunOnBeat(() => RunTag(tagName, soundOnly: false, level));
            return;
        }

        if (level.runningFromTag)
        {
            RunTagOnBeat(tagName, level.runningTagEventType == TaggedEventType.OnlySound, level);
            return;
        }

        RunTagOnBeat(tagName, soundOnly: false, level);
        RunTagOnBeat(tagName, soundOnly: true, level);
    }

    public override string GetTooltipText() =>
        action == TagAction.Run ? tagName : CVString.GetEnumValue(action) + "\n" + tagName;

    public void RunTagOnBeat(string tagToRun, bool soundOnly, LevelBase runningLevel)
    {
        if (soundOnly)
            RunOnBeat(() => RunTag(tagToRun, soundOnly: true, runningLevel), beatOverrideZI: beat, forceMinusLatency: true);
        else
            RunOnBeat(() => RunTag(tagToRun, soundOnly: false, runningLevel));
    }

    public void RunTag(string tagToRun, bool soundOnly, LevelBase runningLevel)
    {
        string evaluated = runningLevel.TryEvaluateCurlyBrackets(tagToRun);
        if (conductor.isScrubbingRefreshOnBar && evaluated == tag)
            return;

        TaggedEventType type = soundOnly ? TaggedEventType.OnlySound : TaggedEventType.OnlyNonSound;
        switch (action)
        {
            case TagAction.Run:
                runningLevel.RunTagWithType(evaluated, type);
                break;
            case TagAction.RunAll:
                runningLevel.RunTagContaining(false, type, evaluated);
                break;
            case TagAction.Enable:
                runningLevel.EnableTag(evaluated);
                break;
            case TagAction.Disable:
                runningLevel.DisableTag(evaluated);
                break;
            case TagAction.EnableAll:
                runningLevel.EnableTagsContaining(evaluated);
                break;
            case TagAction.DisableAll:
                runningLevel.DisableTagsContaining(evaluated);
                break;
            default:
                Log.Warning($"TagAction: {(int)action} names no action");
                break;
        }
    }
}
