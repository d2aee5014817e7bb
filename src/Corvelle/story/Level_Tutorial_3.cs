using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// The lesson before the Halveks' classy evening: the level file plays his classic row and her one-shots, and the
/// teacher talks over it, twice, before the evening opens, whatever bar the file has reached.
/// </summary>
public sealed class Level_Tutorial_3(CVLevelData data) : LevelBase(data)
{
    private const float BetweenLinesSeconds = 2;
    /// <summary>The song fades for as long as the moment before the evening opens.</summary>
    private const float LeaveSeconds = 0.5f;

    private const float Tempo = 88;

    public string dialogueName = "diaTutorial3";

    public override void Init()
    {
        songsUsed = [TutorialLevel.Song];
        levelToSkipTo = Level.Classy;
        levelType = LevelType.Tutorial;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        CVUtils.ShowTutorialTheme(Color.FromRgb(0x3CC349), Color.FromRgb(0x2DAD18));
        ink?.Load(dialogueName);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
        {
            return;
        }

        Log.Info("here");
        conductor.SetBPM(Tempo);
        PlayMusic(TutorialLevel.Song);
    }

    public override void actions()
    {
        if (conductor.barNumber == 1)
        {
            ink?.Run("Tutorial0", () => Timer.Add(() => ink?.Run("Tutorial1", Leave), BetweenLinesSeconds, ignoreTimeScale: false));
        }
    }

    private void Leave()
    {
        FadeOutMusic(LeaveSeconds);
        Timer.Add(() =>
        {
            if (game.currentLevel == this)
            {
                scnBase.GoToLevelWithEnum(levelToSkipTo);
            }
        }, LeaveSeconds, ignoreTimeScale: false);
    }
}
