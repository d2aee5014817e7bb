using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Denno's room. Through its window on the garden, Zeveve runs past now and then.</summary>
public sealed class CVBoyWard : CVBase
{
    private static readonly ChildrensRoom Plan = new("Environments/BoyWard", "BoyWard", "BoyWard_Garden", 154, 30)
    {
        RunnerIdle = "BoyWard_Girl_Idle",
        RunnerStart = new Vector2(120, 68),
    };

    public Node windowGirl = null!;
    public QuillAnimator windowGirlAnim = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at the middle of the view.</summary>
    public static CVBoyWard Assemble(Node node)
    {
        CVBoyWard ward = node.Add(new CVBoyWard());
        (ward.windowGirl, ward.windowGirlAnim) = Plan.Build(node);
        return ward;
    }

    public void GirlRun() => Plan.Run(windowGirl, windowGirlAnim, "BoyWard_Girl_Run");
}
