using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>In the musical's coda a press lets the game's sound out again, should anything have held it.</summary>
public sealed class Level_RazIzu_Helper : CVBase
{
    private const int CodaBar = Level_Razizu.CodaBar;

    protected override void OnUpdate()
    {
        if (CVInput.anyPlayerPress && conductor.barNumber == CodaBar)
            conductor.Pause(false);
    }
}
