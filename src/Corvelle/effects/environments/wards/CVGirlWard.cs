using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Zeveve's room. Through its window on the corridor, Denno runs past now and then.</summary>
public sealed class CVGirlWard : CVBase
{
    private static readonly ChildrensRoom Plan = new("Environments/GirlWard", "GirlWard", "GirlWard_Corridor", 44, 28)
    {
        RunnerIdle = "GirlWard_Boy_Idle",
        RunnerStart = new Vector2(12, 56),
    };

    public Node windowBoy = null!;
    public QuillAnimator windowBoyAnim = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at the middle of the view.</summary>
    public static CVGirlWard Assemble(Node node)
    {
        CVGirlWard ward = node.Add(new CVGirlWard());
        (ward.windowBoy, ward.windowBoyAnim) = Plan.Build(node);
        return ward;
    }

    public void BoyRun() => Plan.Run(windowBoy, windowBoyAnim, "GirlWard_Boy_Run");
}
