using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// The tutorial before the young lovers' level: the same lesson of the seventh beat, in violet, and a row that learns
/// to skip beats when the dialogue asks for it.
/// </summary>
public sealed class Level_Tutorial_2 : TutorialLevel
{
    /// <summary>The patient's row ticks on a tight hat, a little louder than a row's usual beat.</summary>
    private const string PatientBeatSound = "sndHatTight";
    private const float PatientBeatVolume = 1.5f;

    public bool helpgiven;
    public string dialogueName = "diaTutorialIntimate";

    /// <summary>Veduz gives this lesson from behind the desk, her clipboard in hand.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Veduz, scrChar.Neutral);

    public override void Init()
    {
        base.Init();
        levelToSkipTo = Level.Intimate;
        multiroom = true;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        ink?.Load(dialogueName);
        SetTheScene(Color.FromRgb(0x422C87), Color.FromRgb(0x210F72));
        yield return Wait.NextFrame;
    }

    /// <summary>The cue sheet, a little before each bar.</summary>
    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1: Welcome(); break;
            case 2: BringInThePatient(); break;
            case 3: FirstCue(); break;
            case 4: RepeatUntilHit(callTextHit2); break;
            case 5: RepeatUntilHit(callTextHit4); break;
            case 6: OnYourOwn(callTextHit5); break;
            case 7: Goodbye(); break;
        }
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1: NarrateDescription("Intimate.tutorial.desc1"); break;
            case 2: Narration.NarrateRowInfo(rows[Patient], NarrateInfoType.Connect); break;
            case 3: ink?.RunOnBeat("Tutorial1Nurse", null, 2); break;
        }
    }

    protected override CVInk? SayLine(string node)
    {
        Log.Info("running node: " + node);
        return ink?.Run(node);
    }

    /// <summary>Asked for by the dialogue: the row skips its first four beats from now on.</summary>
    [Scriptable]
    public void ShowRowX()
    {
        rows[Patient].SetBeatSkipsLegacy("----xx");
        if (Narration.IsEnabled)
        {
            scrConductor.PlayImmediately("sndPatientUpdate", 1, CVUtils.GetMixerGroup(MixerPath.Cuesounds));
            Narration.NarrateRowInfo(rows[Patient], NarrateInfoType.Update);
        }
    }

    private void Welcome()
    {
        StageTheLesson();
        game.rooms[0].showTextAboveBeatboxes = true;
        scrExecuteOnUpdate.Add(() => spacePressed |= CVInput.anyPlayerPress);
        game.nurseCount = true;
        game.handController0.Show(false, instant: true);
        ink?.Run("Tutorial0").Prolong(0).JumpOnEnd();
        conductor.PlayNoSong();
        conductor.SetBPM(Tempo);
    }

    private void BringInThePatient()
    {
        conductor.Freeze(PlayStyleChange.Loop);
        PlayMusic(Song);
        game.MakeRow(RowType.Classic, Patient, tick: 1, Character.Farmer);
        rows[Patient].rowSound = PatientBeatSound;
        rows[Patient].rowSoundVolMultiplier = PatientBeatVolume;
        Vfx.SetSpriteMode(SpriteMode.Glow, Color.Black.WithAlpha(0.2f));
        if (Narration.IsEnabled)
        {
            // On the bar's first beat, as loud as the beat sounds are set.
            conductor.PlayBeat("sndPatientConnect", 0, group: CVUtils.GetMixerGroup(MixerPath.Cuesounds));
        }

        Timer.Add(callText2, FirstLineSeconds);
        game.nurseCount = true;
    }

    private void FirstCue()
    {
        if (!GC.twoPlayerMode)
        {
            game.statusText.SetStatusText(CVString.Get("status.hitOnSeventhBeat"), duration: 4, narrate: true);
        }

        // Only a hit as the first judged beat earns the perfect line.
        ListenToTheFirstCue(callTextHit, callTextMiss, callTextMissCompletely, forgetHitAfterwards: true);
    }

    private void Goodbye()
    {
        Discharge(fadeBeat: 3, leaveBeat: 5);
        game.handController0.Show(false);
    }

    private void callText2() => ink?.Run("Tutorial1", () => game.handController0.SlideIn(1))
        .Freeze(PlayStyleChange.Prolong, PlayStyleChange.OnNextBar);

    private void callTextHit() => DiaTutorialHit("Tutorial1Perfect");

    private void callTextHit2() => DiaTutorialHit("Tutorial2");

    private void callTextHit4() => DiaTutorialHit("Tutorial4");

    private void callTextHit5()
    {
        ink?.Run("Tutorial5").Prolong(0).JumpOnEnd();
        game.OffBeat(Sevenths);
    }

    private void callTextMiss()
    {
        if (helpgiven)
        {
            return;
        }

        helpgiven = true;
        game.StopBeats(killHalfwayPlayingSounds: false);
        ink?.Run("Tutorial1Miss", () =>
        {
            game.OnBeat(Sevenths);
            game.rooms[0].showTextAboveBeatboxes = true;
        }).Prolong(0).WaitForNextBarOnEnd();
        game.OffBeat(Sevenths);
    }

    private void callTextMissCompletely() => ink?.Run("Tutorial1NoInput");
}
