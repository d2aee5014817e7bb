using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// Builds one of the two children's rooms: a room in front, a view through its window behind, and the other child, who runs
/// past the window when told to. The place's origin is at the middle of the view.
/// </summary>
internal sealed class ChildrensRoom(string folder, string name, string view, float viewX, float viewY)
{
    private const float RunEndX = 150;
    private const float RunSeconds = 2;

    private readonly Scenery kit = new(folder);

    /// <summary>Where the runner waits, out of sight behind the wall to the left of the window, from the top left of the view.</summary>
    public Vector2 RunnerStart { get; init; }

    /// <summary>The clip the runner rests on while out of sight.</summary>
    public required string RunnerIdle { get; init; }

    public (Node Runner, QuillAnimator Animator) Build(Node place)
    {
        Node room = Scenery.Section(place, "View", -Stage.Width / 2);
        kit.Add(room, view, viewX, viewY, order: -3);
        kit.Add(room, $"{name}_Room", order: -1);
        Node runner = place.AddChild("Runner", RunnerStart.X - (Stage.Width / 2), (Stage.Height / 2) - RunnerStart.Y);
        QuillAnimator animator = kit.Actor(runner, RunnerIdle, 0, 0, order: -2);
        return (runner, animator);
    }

    /// <summary>The runner sets off from where it waits and runs out of the window's right side.</summary>
    public void Run(Node runner, QuillAnimator animator, string clip)
    {
        runner.KillTweens();
        runner.Active = true;
        runner.LocalX = RunnerStart.X - (Stage.Width / 2);
        animator.Play(clip, loop: true);
        runner.TweenLocalX(RunEndX, RunSeconds).Eased(Ease.Linear);
    }
}
