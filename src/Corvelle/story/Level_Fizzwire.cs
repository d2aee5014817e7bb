using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The racing team's night: an opening on the starting grid that a held press skips, and the balloons of the second
/// room, which the level file freezes in the air and lets go again on the music's breaks.
/// </summary>
public sealed class Level_Fizzwire(CVLevelData data) : LevelBase(data)
{
    /// <summary>The opening ends as the level's bar 48 begins.</summary>
    public const int OpeningEndBar = 48;

    public override void Init() => cutsceneBarsDesc = [(0, OpeningEndBar)];

    private FizzwireBalloons? balloons => ScriptExtra(room1.fizzwireBalloons, "balloons in room 2");

    [Scriptable]
    public void BalloonsSetStutterPoint() => balloons?.SetStutterPoint();

    [Scriptable]
    public void BalloonsStutter() => balloons?.Stutter();

    [Scriptable]
    public void BalloonsResume() => balloons?.Resume();
}
