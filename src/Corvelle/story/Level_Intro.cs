using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// The first thing a new story slot plays: a night at the doctor's desk, a patient with a skipping heart, and a
/// tutorial of one row in which the player learns to press on the seventh beat while the nurse counts aloud. Then
/// the first real level.
/// </summary>
public sealed class Level_Intro : LevelBase
{
    public const string Story = "diaIntro";
    public const float FadeInDuration = 3;

    /// <summary>The screen goes dark over this long once the last line is said.</summary>
    private const float FadeOutSeconds = 0.5f;

    private const int Patient = 1;
    private const int Sevenths = 1;
    private const int MashingPresses = 7;

    /// <summary>The doctor types at his desk; the patient waits, as patients do.</summary>
    private const string Typing = "typing", Waiting = scrChar.Neutral;

    /// <summary>The cellar's hum comes up slowly as the scene moves down there, and goes when the music starts.</summary>
    private const float AmbienceFadeSeconds = 3, AmbienceOutAtEndSeconds = 1;

    /// <summary>The shape of the screens the stage is drawn for.</summary>
    private const float StageAspect = 1.7777778f;

    public enum LevelPhase
    {
        TitleScreen,
        FirstDialogue,
        Tutorial,
        AfterTutorial,
        OpeningCredits,
    }

    /// <summary>
    /// The patient waits on the floor across the cellar from the doctor's desk, in front of the door: between the reaches
    /// of the dialogue's name plates, his feet and reflection clear of the panel; given from the stage's middle.
    /// </summary>
    private static readonly Vector2 PatientAt = new(-16, -17);

    /// <summary>The ward comes out of the dark over this long, while the lamp's vignette closes in.</summary>
    private const float LightsUpSeconds = 3, ShadeAtStart = 0.43f, VignetteAlpha = 0.4f;

    /// <summary>The drifting notes of the tutorial, dim on a ground of their own that hides the cellar behind them.</summary>
    private const string NotesPicture = "many_notes_tile_filled";
    private const float NotesScroll = -0.1f, NotesFadeSeconds = 0.5f;

    /// <summary>The patient's row is drawn with a faint dark glow round it.</summary>
    private const float RowGlowAlpha = 0.2f, RowGlowPower = 1;

    public Background? backgroundNotes;

    public LevelPhase levelPhase = LevelPhase.TitleScreen;
    public scrChar? drZud, drZud_reflection, farmer, farmer_reflection;

    /// <summary>The nurse who counts the beats aloud in the tutorial, and her reflection.</summary>
    public scrChar? nurse, nurse_reflection;
    public CVBasement? cvBasement;

    /// <summary>Who stands where in the cellar.</summary>
    public CellarStage? stage;

    /// <summary>How much wider than the stage's shape the screen is; 1 on one of that shape or narrower.</summary>
    public float extraRatio = 1;
    public Node? sceneContainer;
    public readonly Dictionary<string, object> dictIntro = [];

    /// <summary>-1: the tutorial music was not asked for; 0: asked, starts at the next pre-bar; 1: playing.</summary>
    public int playTutorialMusic = -1;

    public int firstBarOnTutorial = -1;
    public int relativeBar;
    public float pressCount;
    public bool hasHitOnce;
    public bool helpgiven;

    // The two-button controller build would show a patient of its own; no such build or character exists here.
    private Character characterToShow => Character.Farmer;

    private string Kiosk(string knot) => scnBase.isBooth ? knot + "_EXPO" : knot;

    public override void Init()
    {
        multiroom = true;
        songsUsed = ["sndIntro2", "sndTutorial"];
        helpgiven = false;
        hideHandsAfterStart = true;
        levelToSkipTo = scnBase.isBooth ? Level.DojoVirezarod : Level.DojoTechno;
        levelType = scnBase.isBooth ? LevelType.Tutorial : LevelType.Intro;
        game.handControllerOnTop.shouldShow = false;
        extraRatio = (float)Screen.Width / Screen.Height / StageAspect;
        bool customButton = scnBase.isCustomButton || scnBase.isGamepad;
        dictIntro["P1ControlName"] = CVString.Get(
            customButton && scnBase.isVizoviro ? "dialogue.P1ControlName.vizoviro"
            : customButton ? "dialogue.P1ControlName.customButton"
            : "dialogue.P1ControlName");
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        backgroundNotes = CellarStage.Veil(Vfx.AddBg(NotesPicture, NotesScroll, NotesScroll, isForeground: false, room: 0))
            .SetColor(Color.White.WithAlpha(0));
        backgroundNotes.Node.Active = false;
        ink?.Load(Story);
        cvBasement = CellarStage.LoadCellar(this);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        int bar = conductor.barNumber;
        switch (levelPhase)
        {
            case LevelPhase.TitleScreen: ShowingLogo_Preactions(bar); break;
            case LevelPhase.FirstDialogue: FirstDialogue_Preactions(bar); break;
            case LevelPhase.Tutorial: Tutorial_Preactions(bar); break;
        }
    }

    public override void actions()
    {
        if (levelPhase == LevelPhase.Tutorial)
        {
            Tutorial_Actions(conductor.barNumber);
        }
    }

    public void ShowingLogo_Preactions(int bar)
    {
        if (bar != 1)
        {
            return;
        }

        game.gameState = GameState.Cutscene;
        conductor.SetBPM(82);
        conductor.crotchetsPerBar = 4;
        conductor.PlayNoSong();
        game.ShowCutsceneBars(true);
        StageTheDesk();
        Vfx.GetRoomBackgroundOverlay(0).SetColor(Color.Black.WithAlpha(ShadeAtStart));
        game.StartRoutine(scnBase.isBooth ? BoothIntroSequence() : IntroSequence());
        if (!scnBase.isBooth)
        {
            levelPhase = LevelPhase.FirstDialogue;
        }
    }

    public IEnumerable<Wait> IntroSequence()
    {
        yield return Wait.NextFrame;
        LightsUp();
        yield return Wait.Seconds(1);
        yield return Wait.For(ink!.RunAndWait(Story, "part1", RunPart2Ish, dictIntro));
    }

    public IEnumerable<Wait> BoothIntroSequence()
    {
        LiftTheShade();
        yield return Wait.Seconds(1);
        game.statusText.SetStatusText(CVString.Get("status.skipTutorial"));
        levelPhase = LevelPhase.FirstDialogue;
        yield return Wait.For(ink!.RunAndWait(Story, Kiosk("part1"), RunPart2Ish, dictIntro));
    }

    public void RunPart2Ish() => ink?.Run(Kiosk("part2ish"), () => levelPhase = LevelPhase.Tutorial, dictIntro);

    public void FirstDialogue_Preactions(int bar)
    {
        if (playTutorialMusic != 0)
        {
            return;
        }

        playTutorialMusic = 1;
        conductor.SetBPM(88);
        conductor.crotchetsPerBar = 8;
        PlayMusic(songsUsed![1]);
    }

    /// <summary>The tutorial's cue sheet, counted from its own first bar.</summary>
    public void Tutorial_Preactions(int bar)
    {
        if (firstBarOnTutorial == -1)
        {
            firstBarOnTutorial = bar - 1;
        }

        relativeBar = bar - firstBarOnTutorial;
        pressCount = 0;
        game.handControllerOnTop.shouldShow = true;
        game.handControllerOnTop.Show(true);
        switch (relativeBar)
        {
            case 1: FirstCue(); break;
            case 2: RepeatUntilHit("tutorial2"); break;
            case 3: RepeatUntilHit("tutorial3"); break;
            case 4: RepeatUntilHit("tutorial4"); break;
            case 5: OnOwn(); break;
            case 6: ShowDrOskCutscene(); break;
        }
    }

    public void Tutorial_Actions(int bar)
    {
        pressCount = 0;
        relativeBar = bar - firstBarOnTutorial;
    }

    public void ShowingLogo_Actions(int bar)
    {
    }

    public void OpeningCredits_Preactions(int bar)
    {
    }

    public void OpeningCredits_Actions(int bar)
    {
    }

    [Scriptable]
    public void ShowBasement()
    {
        backgroundNotes?.Node.Active = false;
        Vfx.BgColor(Color.Black);
        game.gameState = GameState.Cutscene;
        game.ShowCutsceneBars(true);
        Vfx.SetHorizontalStripsVisible(false);
        cvBasement?.StartAmbiences(AmbienceFadeSeconds);
    }

    [Scriptable]
    public void PlayTutorialMusic()
    {
        playTutorialMusic = 0;
        ShowNotes();
        game.handControllerOnTop.Node.Active = true;
        game.SetGameState(GameState.Handmode);
        cvBasement?.StopAmbiences(AmbienceFadeSeconds);
    }

    private void ShowNotes()
    {
        if (backgroundNotes is not { } notes)
        {
            return;
        }

        if (extraRatio > 1)
        {
            notes.sizeMultiplier = new Vector2(extraRatio, 1);
        }

        notes.Node.Active = true;
        notes.CalculateDimensions();
        notes.SetColor(Color.White.WithAlpha(0));
        float alpha = 0;
        Tween.To(() => alpha, value => notes.SetAlpha(alpha = value), 1, NotesFadeSeconds).WithTarget(notes);
    }

    [Scriptable]
    public void ShowArm()
    {
        game.handControllerOnTop.Node.Active = true;
        game.handControllerOnTop.SlideIn(1);
        game.handControllerOnTop.SetHandsInFront(inFront: true, beforeGameStart: false);
    }

    [Scriptable]
    public void CreateRow()
    {
        // The patient becomes the row's own character; the doctor stays at his desk and talks from there.
        farmer?.Node.Destroy();
        if (stage is not null)
        {
            nurse = stage.BringInTheNurse();
            nurse_reflection = stage.nurseReflection;
        }

        game.repositionRows = false;
        Row row = game.MakeRow(RowType.Classic, Patient, tick: 1, characterToShow);
        Vfx.SetSpriteMode(SpriteMode.Glow, Color.Black.WithAlpha(RowGlowAlpha), glowPower: RowGlowPower);
        row.ent.animateCharacterEntrance = false;
        row.ent.character.Node.LocalX = 0;
        if (Narration.IsEnabled)
        {
            scrConductor.PlayImmediately("sndPatientConnect", 1, CVUtils.GetMixerGroup(MixerPath.Cuesounds));
            Narration.NarrateRowInfo(row, NarrateInfoType.Connect);
        }
    }

    [Scriptable]
    public void ShowTutorial()
    {
    }

    /// <summary>Sets the bar to go on at the next bar and runs a knot of the tutorial.</summary>
    public CVInk? DiaTutorialHit(string knot)
    {
        conductor.SetPlayStyle(PlayStyleChange.OnNextBar);
        return ink?.Run(knot, null, dictIntro);
    }

    public void EveryBeat()
    {
        if (!IsMashing())
        {
            return;
        }

        pressCount = -999;
        game.StopBeats();
        Vfx.ShoutEffect();
        ink?.Run("EveryBeat", () => game.OnBeat(Sevenths), dictIntro).Prolong(1).WaitForNextBarOnEnd();
    }

    /// <summary>The closing lines, said in the cellar with both of them on screen; then the screen goes dark and the next level opens.</summary>
    public IEnumerable<Wait> LoadNextLevel()
    {
        yield return Wait.For(ink!.RunAndWait(Story, Kiosk("part2"), null, dictIntro));
        Vfx.FadeOut(FadeOutSeconds);
        FadeOutMusic(AmbienceOutAtEndSeconds);
        cvBasement?.StopAmbiences(AmbienceOutAtEndSeconds);
        yield return Wait.Seconds(1);
        Persistence.SetFirstTimePlaying(false);
        if (!scnBase.isBooth)
        {
            Persistence.SetLevelRank(Level.DojoTechno, Rank.NotFinished);
        }

        scnBase.GoToLevelWithEnum(levelToSkipTo);
    }

    /// <summary>The doctor at his desk, facing the patient who has come in with a skipping heart.</summary>
    private void StageTheDesk()
    {
        stage = new CellarStage();
        sceneContainer = stage.container;
        // His feet are behind the workstation; its keys are under his hands.
        (drZud, drZud_reflection) = stage.Stand(Character.Zud, Typing, CellarStage.AtTheDesk, facingLeft: true);
        (farmer, farmer_reflection) = stage.Stand(characterToShow, Waiting, PatientAt, facingLeft: false, "Farmer");
    }

    /// <summary>The patient stands where he waited before the lesson, now that his row has gone.</summary>
    private void BringBackThePatient()
    {
        if (stage is not null && farmer.IfAlive() is null)
        {
            (farmer, farmer_reflection) = stage.Stand(characterToShow, Waiting, PatientAt, facingLeft: false, "Farmer");
        }
    }

    /// <summary>The shade over the room lifts and the vignette of the desk lamp settles round the two of them.</summary>
    private void LightsUp()
    {
        LiftTheShade();
        Vfx.SetVignette(true);
        Vfx.SetVignetteAlpha(0);
        float vignette = 0;
        Tween.To(() => vignette, value => Vfx.SetVignetteAlpha(vignette = value), VignetteAlpha, LightsUpSeconds)
            .Eased(Ease.OutQuad).WithTarget(this);
        if (game.rooms[0].vignette is { } lamp)
        {
            lamp.Scale *= new Vector2(extraRatio, 1);
        }
    }

    /// <summary>The room's dark shade fades away.</summary>
    private static void LiftTheShade()
    {
        scrQuad shade = Vfx.GetRoomBackgroundOverlay(0);
        Tween.To(() => shade.sprite.Color.A, value => shade.SetColor(Color.Black.WithAlpha(value)), 0, LightsUpSeconds)
            .Eased(Ease.OutQuad).WithTarget(shade);
    }

    /// <summary>The first cue: the beats are numbered and the nurse counts them, the sign teaches, and every kind of answer has its reply.</summary>
    private void FirstCue()
    {
        game.rooms[0].showTextAboveBeatboxes = true;
        scrExecuteOnUpdate.Add(CountPresses);
        game.nurseCount = true;
        game.statusText.SetStatusText(CVString.Get("status.hitOnSeventhBeat"), duration: 4, narrate: true);
        LEDSign.showMarginError = true;
        game.OnBeatClassic(Sevenths, Patient, startbeat: 0, tick: 999);
        scrExecuteOnHit.Add(() => DiaTutorialHit("tutorial1Perfect"), HitType.Hit, persistent: false, autoDelete: true);
        scrExecuteOnHit.Add(() => Timer.Add(() => hasHitOnce = true, 0.1f), HitType.Hit, persistent: false, overwrite: false);
        scrExecuteOnHit.Add(MissHelp, HitType.JustMiss, persistent: true);
        scrExecuteOnHit.Add(MissHelp, HitType.BigMiss, persistent: true);
        scrExecuteOnHit.Add(NoInput, HitType.MissCompletely, persistent: true);
    }

    /// <summary>The bar repeats, cue and all, until the player hits it.</summary>
    private void RepeatUntilHit(string knot)
    {
        game.OnBeat(Sevenths);
        RepeatEvenAfterHelp();
        scrExecuteOnHit.Add(() => DiaTutorialHit(knot), HitType.Hit, persistent: false);
    }

    /// <summary>
    /// Holds this bar until it is hit, even while help from the bar before is still being given: that help's hold of a
    /// number of bars would let this bar pass as a normal one, and its end would move on to the next bar.
    /// </summary>
    private void RepeatEvenAfterHelp()
    {
        conductor.Freeze(PlayStyleChange.BeatLoopOnly);
        conductor.playStyleTempCounter = 0;
        if (ink is { isPlaying: true, exitPlayStyleCache: PlayStyleChange.OnNextBar })
        {
            ink.BeatLoopOnlyOnEnd();
        }
    }

    private void OnOwn()
    {
        game.OnBeat(Sevenths);
        game.nurseCount = false;
        RepeatEvenAfterHelp();
        scrExecuteOnHit.Clear(clearUnoverwritables: false);
        scrExecuteOnHit.Add(() =>
        {
            ink?.Run("tutorial5", null, dictIntro).Prolong(0).JumpOnEnd();
            game.OffBeat(Sevenths);
            stage?.SendTheNurseForTea();
        }, HitType.Hit, persistent: false);
    }

    private void MissHelp()
    {
        hasHitOnce = true;
        if (helpgiven)
        {
            return;
        }

        helpgiven = true;
        game.StopBeats(killHalfwayPlayingSounds: false);
        ink?.Run("tutorial1Miss", () => game.OnBeat(Sevenths), dictIntro).Prolong(2).WaitForNextBarOnEnd();
        game.OffBeat(Sevenths);
    }

    private void NoInput()
    {
        hasHitOnce = true;
        ink?.Run("tutorial1NoInput", null, dictIntro);
    }

    private void CountPresses()
    {
        if (CVInput.anyPlayerPress)
        {
            pressCount++;
        }

        if (IsMashing() && pressCount >= MashingPresses)
        {
            Timer.Add(EveryBeat, 0.1f);
        }
    }

    // Only once the first cue's bar sounds: just before that the player still hears the bar before it, and holding the
    // bar then would put the bar before it back on screen with the cue repeating in it.
    private bool IsMashing() =>
        pressCount >= MashingPresses && relativeBar == 1 && !hasHitOnce && !conductor.betweenPrebarAndBar;

    private void ShowDrOskCutscene()
    {
        game.statusText.SetStatusText("");
        game.OffBeat(Sevenths);
        game.DeleteRow(Patient, beat: 0, deleteShadowRow: true, repositionRows: false);
        levelPhase = LevelPhase.AfterTutorial;
        // The patient, his row gone, stands in the cellar again to say his thanks; the screen darkens after the last line.
        scrExecuteOnCertainBeat.Add(BringBackThePatient, 0);
        scrExecuteOnCertainBeat.Add(() => game.StartRoutine(LoadNextLevel()), 1);
    }
}
