using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>The monthly builds' title world, which this build does not have; its survey's way back leads nowhere new.</summary>
public sealed class scrWrldMonthlyLevel : CVBase
{
    public void TransitionFromQuitToIntroScene() =>
        Log.Warning("The monthly title is not part of this build; the survey stays where it is.");
}
