using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The lesson that both tutorials give on one classic row: the first seventh beat, bars that repeat until the player hits,
/// a last hit without the nurse's count, and the patient going home. Each tutorial says its own lines. The lesson is
/// given in the cellar, as the introduction's is: the teacher behind the desk, the nurse by the row, and the
/// tutorial's notes drifting over the cellar in its own colour.
/// </summary>
public abstract class TutorialLevel : LevelBase
{
    public const string Song = "sndTutorial";

    protected const int Patient = 1;
    protected const int Sevenths = 1;
    protected const float Tempo = 88;
    protected const float FirstLineSeconds = 3;

    /// <summary>The notes' colour is mixed this far towards white, so that the dim veil keeps the tutorial's hue.</summary>
    private const float NotesTint = 0.5f;

    public bool spacePressed;

    public CVBasement? cellar;
    public Background? backgroundNotes;

    /// <summary>Who stands where in the cellar.</summary>
    public CellarStage? stage;

    /// <summary>Who gives the lesson from behind the desk, and in what pose.</summary>
    protected abstract (Character Who, string Pose) teacher { get; }

    public override void Init()
    {
        levelType = LevelType.Tutorial;
        songsUsed = [Song];
    }

    /// <summary>Lets the next bar come, and says a line of the tutorial.</summary>
    public CVInk? DiaTutorialHit(string node)
    {
        conductor.SetPlayStyle(PlayStyleChange.OnNextBar);
        return SayLine(node);
    }

    /// <summary>The cellar, veiled by the tutorial's notes in their colour; the camera's colour shows wherever the cellar ends.</summary>
    protected void SetTheScene(Color notesColor, Color backgroundColor)
    {
        DrapeTheNotes(notesColor, backgroundColor);
        LoadTheCellar();
    }

    /// <summary>The tutorial's notes drift over the cellar in its colour.</summary>
    protected void DrapeTheNotes(Color notesColor, Color backgroundColor)
    {
        Color tint = Color.Lerp(Color.White, notesColor, NotesTint);
        backgroundNotes = CellarStage.Veil(CVUtils.ShowTutorialTheme(tint, backgroundColor, CVUtils.VeiledTutorialNotes));
    }

    protected void LoadTheCellar() => cellar = CellarStage.LoadCellar(this);

    /// <summary>The teacher takes their place behind the desk, and the nurse hers by the row, ready to count.</summary>
    protected void StageTheLesson()
    {
        stage = new CellarStage();
        stage.Stand(teacher.Who, teacher.Pose, CellarStage.AtTheDesk, facingLeft: true);
        stage.BringInTheNurse();
    }

    /// <summary>Starts the knot of a line that a hit earns.</summary>
    protected abstract CVInk? SayLine(string node);

    /// <summary>The first seventh beat, with an answer for every kind of press.</summary>
    protected void ListenToTheFirstCue(Action onHit, Action onMiss, Action onNoPress, bool forgetHitAfterwards = false)
    {
        LEDSign.showMarginError = true;
        game.OnBeatClassic(Sevenths, Patient, startbeat: 0, tick: 999);
        scrExecuteOnHit.Add(onHit, HitType.Hit, persistent: false, autoDelete: forgetHitAfterwards);
        scrExecuteOnHit.Add(onMiss, HitType.JustMiss, persistent: true);
        scrExecuteOnHit.Add(onMiss, HitType.BigMiss, persistent: true);
        scrExecuteOnHit.Add(onNoPress, HitType.MissCompletely, persistent: true);
    }

    /// <summary>The bar's beats repeat until the player hits one; the hit's line then lets the next bar come.</summary>
    protected void RepeatUntilHit(Action onHit)
    {
        game.OnBeat(Sevenths);
        conductor.Freeze(PlayStyleChange.BeatLoopOnly);
        scrExecuteOnHit.Add(onHit, HitType.Hit, persistent: false);
    }

    /// <summary>No more counting; one hit on the player's own ends the lesson, and the nurse goes for her tea.</summary>
    protected void OnYourOwn(Action onHit)
    {
        game.OnBeat(Sevenths);
        game.nurseCount = false;
        conductor.Freeze(PlayStyleChange.BeatLoopOnly);
        scrExecuteOnHit.Clear(clearUnoverwritables: false);
        scrExecuteOnHit.Add(() =>
        {
            onHit();
            stage?.SendTheNurseForTea();
        }, HitType.Hit, persistent: false);
    }

    /// <summary>The patient goes home; on those beats of the bar the lights go down, and then the next level opens.</summary>
    protected void Discharge(float fadeBeat, float leaveBeat)
    {
        game.OffBeat(Sevenths);
        game.DeleteRow(Patient, beat: 0, deleteShadowRow: true, repositionRows: false);
        scrExecuteOnCertainBeat.Add(() =>
        {
            Vfx.FadeOut(0.5f);
            FadeOutMusic(0.5f);
        }, fadeBeat);
        scrExecuteOnCertainBeat.Add(() => scnBase.GoToLevelWithEnum(levelToSkipTo), leaveBeat);
    }
}
