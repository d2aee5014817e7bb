using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Tavo's lofi night: his ward hangs in room 2 with its string of sixteen bulbs, and one bulb at a time runs along it on
/// the hi-hat's swung sixteenths, bar by bar from a fixed table. Zud keeps the time on the computer's row in room 1.
/// </summary>
public sealed class Level_Duza : LevelBase
{
    private const int StepsInABar = CVHoodieBoyWard.lightsNumber;
    private const float StepCrotchets = 0.25f;

    /// <summary>The off-beat sixteenths come this much of a crotchet late, as the hi-hat swings them.</summary>
    private const float SwingCrotchets = 0.1f;

    private const int WardRoom = 2, ZudRoom = 1;
    private const float WardX = 6000, WardRowsY = -30, ZudHandsY = 9;

    private const string Eighths = "1010101010111010";
    private const string WithAPush = "1010111010111010";
    private const string StopsShort = "1010111010110000";
    private const string Dark = "0000000000000000";
    private const string Fill = "0000000000001101";

    public CVHoodieBoyWard? hoodieBoyWard;

    /// <summary>
    /// One pattern a bar from bar 1: "1" lights that step's bulb, anything else darkens the string. Set before the
    /// level data is read.
    /// </summary>
    public string[] lightPatterns = BuildLightPatterns();

    private readonly Action[] lightOnAt = new Action[StepsInABar];
    private readonly Action lightsOff;

    /// <summary>Where the ward hangs while its room fills the screen.</summary>
    private float wardRestY;

    public Level_Duza(CVLevelData data)
        : base(data)
    {
        for (int step = 0; step < StepsInABar; step++)
        {
            int light = step;
            lightOnAt[step] = () => TurnOnLight(light);
        }

        lightsOff = TurnOffLights;
    }

    /// <summary>Bars 1 to 30: the verse's eighths, pushed on even bars, stopped short in bar 10, dark in the break, the fill.</summary>
    public static string[] BuildLightPatterns()
    {
        string[] patterns = new string[30];
        for (int bar = 1; bar <= patterns.Length; bar++)
        {
            patterns[bar - 1] = bar switch
            {
                <= 3 => Eighths,
                10 => StopsShort,
                >= 19 and <= 21 => Dark,
                22 => Fill,
                _ => bar % 2 == 0 ? WithAPush : Eighths,
            };
        }

        return patterns;
    }

    /// <summary>Where step <paramref name="step"/> of a bar falls, in crotchets from the bar's start.</summary>
    public static float StepOffset(int step) => (step * StepCrotchets) + (step % 2 == 1 ? SwingCrotchets : 0);

    public override IEnumerable<Wait> LoadBigAssets()
    {
        hoodieBoyWard = LoadLevelAsset<CVHoodieBoyWard>();
        hoodieBoyWard.room = room2;
        hoodieBoyWard.Node.LocalX = WardX;
        wardRestY = hoodieBoyWard.Node.LocalY;
        room2.rowContainer.LocalY = WardRowsY;
        SetHandsPlayersCanUse(ZudRoom, false, false);
        SetHandsCPUCanUse(WardRoom, false, false);
        SetCPUHand(ZudRoom, true);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
        int bar = conductor.barNumber;
        if (bar < 1 || bar > lightPatterns.Length)
            return;

        string pattern = lightPatterns[bar - 1];
        for (int step = 0; step < pattern.Length; step++)
            scrExecuteOnCertainBeat.AddOnce(pattern[step] == '1' ? lightOnAt[step] : lightsOff, StepOffset(step), false, LevelEventType.None);
    }

    /// <summary>
    /// A room that shares the screen shows the middle of its picture, which would leave the bulbs above the strip: the
    /// ward hangs from the strip's top edge instead, so that the whole string stays in view while the rows stand still.
    /// </summary>
    public override void Update()
    {
        if (hoodieBoyWard is not { } ward || room2.renderQuadPivot is not { } strip)
            return;

        float shown = Math.Clamp(MathF.Abs(strip.LocalScale.Y), 0, 1);
        ward.Node.LocalY = wardRestY - ((1 - shown) * scrVfxControl.CVHeight / 2);
    }

    public void TurnOnLight(int index) => hoodieBoyWard?.TurnOnLight(index);

    public void TurnOffLights() => hoodieBoyWard?.ToggleAllLights(false, false);

    /// <summary>
    /// Zud takes over room 1's right hand, which then slides in to play the computer's row. It is that room's hands that
    /// move: room 0's are never on screen here, and moving them would leave Zud's hand out of sight.
    /// </summary>
    [Scriptable]
    public void EnterZudHand(float timeMult) => ZudHand.Enter(this, ZudRoom, timeMult, ZudHandsY);
}
