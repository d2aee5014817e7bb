using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

/// <summary>A robot of the ward that paces to and fro for ever, and may turn to watch where the player's selection is.</summary>
public sealed class LevelSelectRobot : CVBase
{
    /// <summary>Each pace speeds up and slows down over this long.</summary>
    private const float RampSeconds = 0.5f;

    public scrChar entity = null!;
    public scnLevelSelect? levelSelect;
    public bool faceTowardCamera;

    /// <summary>How far one pace goes to the right, in scene units.</summary>
    public float deltaX;

    /// <summary>Seconds of standing still at each end of a pace.</summary>
    public float delay;

    /// <summary>Seconds of one pace; a robot of no pace stands still.</summary>
    public float duration;

    public string animationLeft = "", animationRight = "";
    public Sequence? sequence;

    protected override void OnCreate()
    {
        base.OnCreate();
        entity = Node.Get<scrChar>() ?? scrChar.AddTo(Node);
    }

    protected override void OnStart()
    {
        base.OnStart();
        levelSelect = scnLevelSelect.instance;
        if (duration <= 0)
            return;

        string right = animationRight.Length > 0 ? animationRight : animationLeft;
        string left = animationLeft.Length > 0 ? animationLeft : animationRight;
        Func<float, float, float> profile = LevelEvent_MoveRow.VelocityBasedEase(RampSeconds, RampSeconds);
        float home = Node.LocalX;
        sequence = Tween.Sequence()
            .Append(Pace(home, home + deltaX, right, profile))
            .AppendInterval(delay)
            .Append(Pace(home + deltaX, home, left, profile))
            .AppendInterval(delay)
            .Looped();
        sequence.WithTarget(this);
    }

    /// <summary>One pace from one end to the other, in the pose of its way.</summary>
    private Tween Pace(float from, float to, string pose, Func<float, float, float> profile) =>
        Tween.Between(from, to, duration, x =>
        {
            Node.LocalX = x;
            if (pose.Length > 0 && !entity.IsCurrentExpression(pose))
                entity.PlayExpression(pose);
        }).Eased(share => share < 1 ? profile(share * duration, duration) : 1);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!faceTowardCamera || levelSelect?.hubArrows is not { } arrows)
            return;

        Node.LocalScale = Node.LocalScale with { X = arrows.Node.X >= Node.X ? 1 : -1 };
    }
}
