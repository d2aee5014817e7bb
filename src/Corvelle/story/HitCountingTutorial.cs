using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// A lesson counted in hits: a silent bar of hello, the song and the patient, then a phase bar that repeats until the
/// player has hit it so many times, with the nurse remarking on the count. The one-shot lessons count in their cue with
/// "get, set" and the spotlights; a miss before the first hit earns a word of help and a second go from the cue.
/// </summary>
public abstract class HitCountingTutorial : TutorialLevel
{
    /// <summary>The bar whose cue a lesson goes back to after a word of help.</summary>
    protected const int CueBar = 3;

    /// <summary>The one-shot lessons count in bars of four crotchets.</summary>
    protected const int OneshotCrotchetsPerBar = 4;

    protected const float OneshotTick = 2;
    private const float EndFadeSeconds = 0.5f, EndMusicFadeSeconds = 1, EndLeaveSeconds = 1;

    public int phase1hitstogo, phase2hitstogo;
    public bool helpgiven, helpgiven2, anymisses, nursesaid;

    /// <summary>The first hit may still be the perfect one: nothing has gone wrong yet.</summary>
    public bool firstTimeHitPossible = true;

    /// <summary>The story of the lesson's lines.</summary>
    public abstract string dialogueName { get; }

    protected abstract int phase1Hits { get; }

    protected virtual int phase2Hits => 0;

    /// <summary>The patient's row, and its tick.</summary>
    protected virtual (RowType Type, float Tick) patientRow => (RowType.Oneshot, OneshotTick);

    /// <summary>Whether the rows glow once the patient comes in.</summary>
    protected virtual bool glowsWithThePatient => true;

    /// <summary>The tick of the phase-1 cue.</summary>
    protected virtual float cueTick => OneshotTick;

    protected bool isOneshot => patientRow.Type == RowType.Oneshot;

    /// <summary>The level the lesson leads to, whether the player finishes it or skips it.</summary>
    protected abstract Level nextLevel { get; }

    /// <summary>The notes' and the backdrop's colours, or none for the cellar as it stands.</summary>
    protected virtual (Color Notes, Color Backdrop)? sceneColours => null;

    public override void Init()
    {
        base.Init();
        levelToSkipTo = nextLevel;
        ResetTheCount();
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        ink?.Load(dialogueName);
        if (sceneColours is var (notes, backdrop))
            SetTheScene(notes, backdrop);
        else
            LoadTheCellar();
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1: Welcome(); break;
            case 2: StartTheMusic(); break;
        }
    }

    public override void actions()
    {
        if (conductor.barNumber == CueBar && !nursesaid && NurseSpeaksAtTheCue)
        {
            nursesaid = true;
            DiaTutorial("Nurse");
        }
    }

    /// <summary>Whether the nurse has her word when the cue first sounds.</summary>
    protected virtual bool NurseSpeaksAtTheCue => true;

    /// <summary>Runs a line of the lesson's story.</summary>
    [Scriptable]
    public CVInk? DiaTutorial(string node, CVInk.CVInkCallback? onEnd = null) => ink?.Run(node, onEnd);

    protected override CVInk? SayLine(string node) => DiaTutorial(node);

    // The count-in lights the spotlights over the whole stage too, pair by pair, and "go" puts them out.
    public override void BeepGet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        base.BeepGet(beepPeriod, fromTop, rooms);
        Vfx.oneshotSpotlights?.Show(0, fromTop: false);
    }

    public override void BeepSet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        base.BeepSet(beepPeriod, fromTop, rooms);
        Vfx.oneshotSpotlights?.Show(1, fromTop: false);
    }

    public override void BeepGo(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Vfx.oneshotSpotlights?.Hide(fromTop: false);

    protected void ResetTheCount() => (phase1hitstogo, phase2hitstogo) = (phase1Hits, phase2Hits);

    /// <summary>Bar 1: the nurse is ready to count, the sign says how to skip, and the teacher says hello.</summary>
    protected virtual void Welcome()
    {
        StageTheLesson();
        if (isOneshot)
        {
            game.SetPlayerHitSounds(RowType.Oneshot, "sndClapHitMassivePreEcho", "sndClapHitMassivePreEchoP2");
        }

        ResetTheCount();
        game.nurseCount = true;
        game.handController0.Show(false, instant: true);
        game.statusText.SetStatusText(CVString.Get("status.skipTutorial"));
        conductor.SetBPM(Tempo);
        // The silent bar still runs on the conductor's clock, as a song would.
        conductor.PlayNoSong();
        DiaTutorial("NoMusic")?.Prolong(0).JumpOnEnd();
    }

    /// <summary>Bar 2: the song starts, and a moment later the teacher brings in the patient.</summary>
    private void StartTheMusic()
    {
        PlayMusic(Song);
        game.nurseCount = true;
        Timer.Add(callText2, FirstLineSeconds);
    }

    private void callText2()
    {
        if (game.currentLevel != this)
        {
            return;
        }

        DiaTutorial("OnMusic", BringInThePatient)?.Prolong(0).WaitForNextBarOnEnd();
    }

    private void BringInThePatient()
    {
        game.MakeRow(patientRow.Type, Patient, patientRow.Tick, Character.Farmer);
        if (glowsWithThePatient)
        {
            Glow();
        }

        game.handController0.SlideIn(1);
    }

    protected void Glow() => Vfx.SetSpriteMode(SpriteMode.Glow, Color.Black.WithAlpha(0.2f));

    /// <summary>Bar 3 of a one-shot lesson: the voice counts the cue in, and the sign says to hit on the clap.</summary>
    protected void CountInTheClap(bool helpWithMisses, string status = "status.OneshotHitOnTheClap")
    {
        shouldQuibSayOneshot = true;
        conductor.crotchetsPerBar = OneshotCrotchetsPerBar;
        game.statusText.SetStatusText(CVString.Get(status));
        LEDSign.showMarginError = true;
        if (helpWithMisses)
        {
            SetUpFirstPhaseExecutes();
        }

        game.OneshotSayGetSet(0, cueTick);
    }

    /// <summary>Bar 4 of a one-shot lesson: one clap a bar, again and again, until the count has run out.</summary>
    protected virtual void ClapUntilCounted()
    {
        conductor.Freeze(PlayStyleChange.Loop);
        AddBeatOneshot(Patient, 0, cueTick);
        scrExecuteOnHit.Add(firstphasehit, HitType.Hit, persistent: true);
        scrExecuteOnHit.Add(missedAnything, HitType.AnyMiss, persistent: true);
    }

    /// <summary>Bar 5 of a one-shot lesson with a second phase: its hits count that phase, and "get, set" cues it.</summary>
    protected void CueTheSecondPhase()
    {
        scrExecuteOnHit.Add(secondphasehit, HitType.Hit, persistent: true);
        scrExecuteOnHit.Add(missedAnything, HitType.AnyMiss, persistent: true);
        game.OneshotSayGetSet(0, OneshotTick);
    }

    protected void SetUpFirstPhaseExecutes()
    {
        scrExecuteOnHit.Add(callTextMiss, HitType.JustMiss, persistent: true);
        scrExecuteOnHit.Add(callTextMiss, HitType.BigMiss, persistent: true);
        scrExecuteOnHit.Add(callTextMisscom, HitType.MissCompletely, persistent: true);
    }

    protected virtual void missedAnything() => anymisses = true;

    /// <summary>The line for the first hit of the lesson: the perfect one while nothing has gone wrong.</summary>
    protected virtual bool firstHitIsPerfect => firstTimeHitPossible;

    /// <summary>One more hit of the first phase, and the nurse's remark on the count.</summary>
    protected virtual void firstphasehit()
    {
        phase1hitstogo--;
        switch (phase1hitstogo)
        {
            case var first when first == phase1Hits - 1: DiaTutorial(firstHitIsPerfect ? "FirstHitPerfect" : "Phase1_1Hit"); break;
            case 4: DiaTutorial("Phase1_2Hit"); break;
            case 3: BeforeTheThirdCount(); DiaTutorial("Phase1_3Hit"); break;
            case 2: DiaTutorial("Phase1_4Hit"); break;
            case 1: DiaTutorial("Phase1_5Hit"); break;
            case 0:
                scrExecuteOnHit.Clear();
                FirstPhaseDone();
                break;
        }

        firstTimeHitPossible = false;
    }

    protected virtual void BeforeTheThirdCount()
    {
    }

    /// <summary>The first phase is counted out; what follows is the lesson's own.</summary>
    protected virtual void FirstPhaseDone() => DiaTutorial("Interlude1")?.Prolong(0).WaitForNextBarOnEnd();

    /// <summary>One more hit of the second phase; the last one ends the lesson.</summary>
    protected void secondphasehit()
    {
        if (--phase2hitstogo != 0)
        {
            return;
        }

        scrExecuteOnHit.Clear();
        SayTheLastWord(anymisses || missedAny);
    }

    /// <summary>The teacher's last word, for a lesson with or without a miss, and then the patient goes home.</summary>
    protected void SayTheLastWord(bool missed) => SayTheLastWord(missed ? "Interlude2" : "Interlude2NoMisses", levelToSkipTo);

    /// <summary>The counting is done and the nurse goes for her tea; after the teacher's word the patient goes home.</summary>
    protected void SayTheLastWord(string node, Level next)
    {
        stage?.SendTheNurseForTea();
        DiaTutorial(node, () => EndTheLesson(next))?.Prolong(0).WaitForNextBarOnEnd();
    }

    /// <summary>A late or early press: a word of help the first time, and back to the cue.</summary>
    protected virtual void callTextMiss()
    {
        firstTimeHitPossible = false;
        if (helpgiven)
        {
            return;
        }

        helpgiven = true;
        DiaTutorial(helpgiven2 ? "FirstMissAfterMissCompletely" : "FirstMiss", BackToTheCue)?.Prolong(0).WaitForNextBarOnEnd();
    }

    /// <summary>No press at all: a word of help, once, and back to the cue.</summary>
    protected virtual void callTextMisscom()
    {
        firstTimeHitPossible = false;
        if (helpgiven || helpgiven2)
        {
            return;
        }

        DiaTutorial("FirstMissCompletely", () =>
        {
            helpgiven2 = true;
            BackToTheCue();
        })?.Prolong(0).WaitForNextBarOnEnd();
    }

    private void BackToTheCue() => conductor.barNumberToGo = CueBar;

    /// <summary>The patient goes home, the lights and the song fade, and a moment later the next level opens.</summary>
    protected void EndTheLesson(Level next)
    {
        game.DeleteRow(Patient, beat: 0, deleteShadowRow: true, repositionRows: false);
        Vfx.FadeOut(EndFadeSeconds);
        FadeOutMusic(EndMusicFadeSeconds);
        Timer.Add(() =>
        {
            if (game.currentLevel == this)
            {
                scnBase.GoToLevelWithEnum(next);
            }
        }, EndLeaveSeconds);
    }

    /// <summary>The second player takes the patient over.</summary>
    protected static void HandToSecondPlayer() =>
        game.ChangeRowPlayers(singleplayer: false, [CVPlayer.P2], warningFlash: false);

    protected static bool twoPlayers => GC.twoPlayerMode;
}
