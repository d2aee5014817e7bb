/*
 * Replaces PlaySession.editor with a recording proxy and checks what level events and the
 * editorMode properties do with it. WithStandIn installs the proxy, runs the test's action and
 * puts the former editor back. The tests without an editor set the same static field to null and
 * restore it in a finally block, since a leftover value would leak into other tests.
 */
using System.Reflection;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Core;

/// <summary>Play reaches the editor through the play session alone: a stand-in editor hears everything it says.</summary>
public class PlaySessionTests
{
    /// <summary>An editor that notes each call and answers what a test sets, so that no editor scene is needed.</summary>
    public class StandInEditor : DispatchProxy
    {
        public readonly List<(string Name, object?[] Arguments)> calls = [];
        /// <summary>
        /// Returning null here means "no special answer", and Invoke then supplies the default of
        /// the return type.
        /// </summary>
        public Func<string, object?[], object?> answer = (_, _) => null;

        /// <summary>
        /// The call is noted before it is answered. A null answer cannot be unboxed to a value
        /// type, so a method returning bool gets false instead; void and reference types get null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            calls.Add((targetMethod!.Name, args ?? []));
            return answer(targetMethod.Name, args ?? []) ?? (targetMethod.ReturnType.IsValueType && targetMethod.ReturnType != typeof(void)
                ? Activator.CreateInstance(targetMethod.ReturnType)
                : null);
        }
    }

    private static T WithStandIn<T>(Action<StandInEditor> setUp, Func<StandInEditor, T> run)
    {
        IPlayEditor before = PlaySession.editor!;
        var editor = DispatchProxy.Create<IPlayEditor, StandInEditor>();
        // The created proxy implements IPlayEditor and derives from StandInEditor, so the same
        // object gives access to the recorded calls.
        var standIn = (StandInEditor)(object)editor;
        setUp(standIn);
        PlaySession.editor = editor;
        try
        {
            return run(standIn);
        }
        finally
        {
            PlaySession.editor = before;
        }
    }

    [Fact]
    public void EveryWayOfAskingWhetherTheEditorRunsReadsTheSession()
    {
        var asked = WithStandIn(_ => { }, _ => (CVBase.editorMode, CVClass.editorMode, CVInput.editorMode));
        Assert.Equal((true, true, true), asked);

        IPlayEditor? before = PlaySession.editor;
        PlaySession.editor = null;
        try
        {
            Assert.Equal((false, false, false), (CVBase.editorMode, CVClass.editorMode, CVInput.editorMode));
        }
        finally
        {
            PlaySession.editor = before;
        }
    }

    [Fact]
    public void DeletingAFloatingTextAsksTheEditorToDropItsOwnStepsOnly()
    {
        var text = new LevelEvent_FloatingText { id = 2 };
        var calls = WithStandIn(_ => { }, standIn =>
        {
            text.OnDelete();
            return standIn.calls;
        });

        var (name, arguments) = Assert.Single(calls);
        Assert.Equal(nameof(IPlayEditor.DeleteTimelineEvents), name);
        // The event passes a predicate, which is tried here on samples: it takes an AdvanceText
        // with the same id, but neither another id nor a FloatingText with id 2.
        var match = (Predicate<LevelEvent_Base>)arguments[0]!;
        Assert.True(match(new LevelEvent_AdvanceText { id = 2 }));
        Assert.False(match(new LevelEvent_AdvanceText { id = 3 }));
        Assert.False(match(new LevelEvent_FloatingText { id = 2 }));
    }

    [Fact]
    public void AFreezeshotTakesTheEditorsPlaceForItOnTheTimelineAndStaysPutWithoutAnEditor()
    {
        // Each use needs a fresh event, because capping changes its barAndBeat.
        LevelEvent_AddOneshotBeat Freezeshot() => new()
        {
            freezeBurnMode = FreezeBurnMode.Zazovezizo,
            interval = 3,
            tick = 1,
            barAndBeat = new BarAndBeat(1, 2),
        };

        var moved = Freezeshot();
        // The answer hands back the second argument, the earliest allowed position, as an editor
        // would for an event placed too early. The event therefore moves from beat 2 to beat 3.
        var calls = WithStandIn(
            standIn => standIn.answer = (name, arguments) =>
                name == nameof(IPlayEditor.NotBeforeOnTimeline) ? arguments[1] : null,
            standIn =>
            {
                moved.CapXPosForPositiveFreezeBurnCueTime();
                return standIn.calls;
            });

        // The first cue comes two beats ahead of the hit, so the hit may be no earlier than beat 3.
        Assert.Equal([new BarAndBeat(1, 2), new BarAndBeat(1, 3)], Assert.Single(calls).Arguments);
        Assert.Equal(new BarAndBeat(1, 3), moved.barAndBeat);

        IPlayEditor? before = PlaySession.editor;
        PlaySession.editor = null;
        try
        {
            // Nobody can answer without an editor, so the event must keep beat 2.
            var alone = Freezeshot();
            alone.CapXPosForPositiveFreezeBurnCueTime();
            Assert.Equal(new BarAndBeat(1, 2), alone.barAndBeat);
        }
        finally
        {
            PlaySession.editor = before;
        }
    }
}
