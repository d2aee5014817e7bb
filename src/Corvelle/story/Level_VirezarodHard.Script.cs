/*
 * Plays a boss battle as a script keyed to the conductor's bar number. On each pre-bar, preactions
 * sets tempo, bar length and cues; at the bar's start, actions changes the picture, the dialogue
 * and the game state, and then queues the bar's picture skips. Things due within a bar go through
 * scrExecuteOnCertainBeat, with times in crotchets. Many effects are switched on in one bar and
 * off in a later one, so moving a case means moving its partner. The song goes straight from bar
 * 69 to bar 166, and both methods stop their work once the level has failed.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>The bar script of the night rematch: what each pre-bar prepares and what each bar start does.</summary>
public sealed partial class Level_VirezarodHard
{
    private const int FirstLoop = 1, SecondLoop = 2;
    private const float RowsOwnTick = 999, SecondLoopTick = 1;
    /// <summary>
    /// With the bar lengths below, a bar lasts 1.5 seconds in battle (4 crotchets at 160), about
    /// 1.17 in the counting part (7 at 360) and about 1.33 in the last battle (4 at 180).
    /// </summary>
    private const float IntroBpm = 90, BattleBpm = 160, CodeBpm = 360, FinalBpm = 180;
    /// <summary>
    /// The first bar of the counting part is longer than the rest, about 1.67 seconds, and the
    /// black bar before the jump lasts 1.5.
    /// </summary>
    private const int CodeFirstBarCrotchets = 10, CodeBarCrotchets = 7, LongBlackBarCrotchets = 9;
    private const int JumpFromBar = 69, FinalFirstBar = 166;
    private const int RetryScrubBar = 4;
    /// <summary>
    /// The scrub falls between crotchets 0.2 and 2.7, inside the four of bar 1.
    /// </summary>
    private const float RetryScrubEarliest = 0.2f, RetryScrubSpread = 2.5f;
    private const float PulseVolume = 0.25f, ShadowPulsePitch = 1.3f, ShadowCueOffset = 0.5f;
    private const float GlitchWhisperFirst = 0.25f, GlitchWhisperStep = 0.25f;
    private const int GlitchWhispers = 13;
    private const float PetalsWarmup = 50, PetalsWarmupFinal = 200;
    private const int FifthTry = 5;
    private const float RowGlowAlpha = 0.6f;
    private const float PagodaLightsMin = 0, PagodaLightsMax = 7;
    private const float CutsceneGain = 0.8f, SpotlightAlpha = 0.7f, SecondPhaseVhsCalibration = 0.35f;
    private const float LastHealMinimum = 3;
    private const float FinalScrollMin = 0.1f, FinalScrollMax = 2;
    private const float PerfectExitSeconds = 2, MistakesExitSeconds = 3, LayerFadeSeconds = 1;

    /// <summary>
    /// The order matters: entries 0 to 2 become petals1 to petals3.
    /// </summary>
    public static readonly string[] PetalPresets = ["petals1", "petals2", "petals3"];

    /// <summary>The pagoda's pulses of one bar: how far it swells, how long it settles (seconds), and on which crotchet.</summary>
    private static readonly (float scale, float seconds, float beat)[] PagodaPulses =
    [
        (1.03f, 0.1f, 0), (1.03f, 0.1f, 0.5f), (1.1f, 0.25f, 1), (1.03f, 0.1f, 2), (1.03f, 0.05f, 2.75f), (1.1f, 0.25f, 3),
    ];

    /// <summary>Where the last battle's cue of each bar starts: half a crotchet earlier every bar, in runs of seven.</summary>
    private static float[] FinalCues(int bar) => ((bar - FinalFirstBar) % 7) switch
    {
        0 => [0, 3.5f],
        var step => [3.5f - 0.5f * step],
    };

    public override void preactions()
    {
        if (failedLevel)
            return;

        int bar = conductor.barNumber;
        switch (bar)
        {
            case 1: StartTheSong(); break;
            case 2: hpController?.Node.Active = true; break;
            case 4: BringOnTheBoss(); break;
            case 20: game.SetGameState(GameState.HandmodePreCutscene); OffBeat(FirstLoop); break;
            case 24: game.SetGameState(GameState.Handmode); OnBeat(FirstLoop); break;
            case 25: SetPulseSound(""); break;
            case 26: SetPulseSound("sndShaker"); break;
            case 29: OffBeat(FirstLoop); break;
            case 33:
                // At 360 the beat is more than twice as fast as before; the multiplier of 2
                // applies to the visuals alone and stays until bar 166 sets it back.
                SetBPM(CodeBpm);
                conductor.visualBeatLengthMultiplier = 2;
                conductor.crotchetsPerBar = CodeFirstBarCrotchets;
                break;
            // From here each bar has seven crotchets, until bar 69 changes it.
            case 34: conductor.crotchetsPerBar = CodeBarCrotchets; break;
            case 41: OnBeatClassic(SecondLoop, Boss, startBeat: 0, tick: SecondLoopTick); break;
            case 66: OffBeat(SecondLoop); break;
            case JumpFromBar:
                conductor.crotchetsPerBar = LongBlackBarCrotchets;
                // After this bar the conductor goes on at 166, so bars 70 to 165 have no cases
                // here.
                conductor.barNumberToGo = FinalFirstBar;
                break;
            // Everything the counting part changed about time is put back here; without it the
            // last battle would keep nine-crotchet bars.
            case FinalFirstBar:
                SetBPM(FinalBpm);
                conductor.crotchetsPerBar = 4;
                conductor.visualBeatLengthMultiplier = 1;
                SetPossessed(2);
                game.SetGameState(GameState.Handmode);
                break;
            case 182: PlayPatientCues("sndPatientDisconnect", 2.5f); break;
        }

        if (bar is >= FinalFirstBar and <= 181)
        {
            // FinalCues gives 0 and 3.5 for bar 166, then 3, 2.5, 2, 1.5, 1 and 0.5 for the next
            // six. Counted across the four-crotchet bars, that is one cue every 3.5 crotchets, and
            // eight of them fill the 28 crotchets of a run. Bar 173 begins the next run, and bar
            // 182 gets none.
            foreach (float start in FinalCues(bar))
            {
                AddBeat(Boss, start, RowsOwnTick);
            }
        }
    }

    private void StartTheSong()
    {
        SetBgStyle(1);
        game.shadowRowStyle = ShadowRowStyle.HostToShadowIf2P;
        SetBPM(IntroBpm);
        PlayMusic(Song);
        Vfx.BgColor(Color.White);
        conductor.crotchetsPerBar = 4;
        conductor.visualBeatLengthMultiplier = 1;
        game.SetPlayerHitSounds(RowType.Classic, "sndReverbClap", "sndReverbClapP2", cpuSound: null);
        SetPulseSound("sndShaker");
    }

    /// <summary>The row's own pulse sound, quieter than the song; a second player's a little higher.</summary>
    private void SetPulseSound(string sound)
    {
        // The shadow row is touched only in two-player mode, here and throughout the script; new
        // code that reads it needs the same test.
        rows[Boss].rowSound = sound;
        if (GC.twoPlayerMode)
            rows[Shadow].rowSound = sound;
        // An empty name, as in bar 25, clears the sound and leaves volume and pitch as they were.
        if (sound.Length == 0)
            return;

        rows[Boss].rowSoundVolMultiplier = PulseVolume;
        if (GC.twoPlayerMode)
        {
            // Equal bounds leave the pitch no room to vary, so the second player's pulse can be
            // told from the first by ear.
            rows[Shadow].rowSoundVolMultiplier = PulseVolume;
            (rows[Shadow].rowSoundMinPitch, rows[Shadow].rowSoundMaxPitch) = (ShadowPulsePitch, ShadowPulsePitch);
        }
    }

    private void BringOnTheBoss()
    {
        SetBPM(BattleBpm);
        petals1 = Vfx.ShowParticlePreset(PetalPresets[0]);
        petals2 = Vfx.ShowParticlePreset(PetalPresets[1]);
        petals3 = Vfx.ShowParticlePreset(PetalPresets[2]);
        // Run ahead, so the petals already fill the air when they appear instead of starting from
        // none.
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Simulate(PetalsWarmup);
        }

        Vfx.SetSpriteMode(SpriteMode.Glow, Color.White.WithAlpha(RowGlowAlpha), glowPower: 1);
        rows[Boss].ent.Show(ShowAnimationType.InstantNoEffects, setup: false, keepCharacterVisible: true);
        // Kept for later: FailLevel puts its spotlight on this character and keeps it moving. The
        // second one is stored only in two-player mode.
        mBossCharacter = rows[Boss].ent.character;
        if (GC.twoPlayerMode && rows[Shadow].ent.IfAlive() is { } shadow)
        {
            mBossCharacter2 = shadow.character;
            rows[Boss].ent.ChangeCharacter(Character.SamuraiBossAlt);
            shadow.Show(ShowAnimationType.InstantNoEffects, setup: false, keepCharacterVisible: true);
        }

        OnBeatClassic(FirstLoop, Boss, startBeat: 0, tick: RowsOwnTick);
        PlayBossExpression(scrChar.Neutral);
        PlayPatientCues("sndPatientConnect", 0);
    }

    /// <summary>The connect or disconnect sound of each patient, for players who listen rather than look.</summary>
    private void PlayPatientCues(string sound, float offset)
    {
        if (!Narration.IsEnabled)
            return;

        // The second patient's sound comes half a crotchet after the first, so the two don't cover
        // each other. At bar 182 that puts them on 2.5 and 3, the same moments at which LetGo has
        // the rows announced.
        MixerGroup? cues = CVUtils.GetMixerGroup(MixerPath.Cuesounds);
        conductor.PlayBeatInCrotchets(sound, offset, group: cues, pan: rows[Boss].rowSoundPanAdjustedFor2P);
        if (GC.twoPlayerMode)
            conductor.PlayBeatInCrotchets(sound, offset + ShadowCueOffset, group: cues, pan: rows[Shadow].rowSoundPanAdjustedFor2P);
    }

    public override void actions()
    {
        // Comes before the failure check, so last bar's skips are dropped even after the level has
        // failed, and before Stutters adds this bar's.
        stutter?.ClearStutterCache();
        if (failedLevel)
            return;

        NumberFlashingOnAction();
        int bar = conductor.barNumber;
        switch (bar)
        {
            case 1: OpenTheLevel(); break;
            case 2: GlitchTheTitle(); break;
            case 3: LeaveTheTitle(); break;
            case 4: NightFalls(); break;
            case 5: room0.wavyRows = true; break;
            case 7: SetPossessed(1); break;
            case 8:
                // Stored for the spotlight of bar 31.
                heartCenter = rows[Boss].ent.heart.Node.Position.X;
                NarrateDesc(2);
                break;
            case 12: room0.showTextAboveBeatboxes = false; NarrateDesc(3); break;
            case 16: NarrateDesc(4); break;
            case 17:
                // The picture is mirrored for a quarter of a crotchet only. Players with reduced
                // flashes are spared it, but the stutter still ends on beat 3 for them.
                if (!game.reducedFlash)
                {
                    scrExecuteOnCertainBeat.Add(() => Vfx.SetFlipScreenX(true, scrVfxControl.AllRooms), 1.25f);
                    scrExecuteOnCertainBeat.Add(() => Vfx.SetFlipScreenX(false, scrVfxControl.AllRooms), 1.5f);
                }

                stutter?.EndStutterOnBeat(3);
                break;
            case 18: NarrateDesc(5); break;
            case 20: FirstWords(); break;
            // Both bars lie in the pauses between battles, so the next one starts with rows that
            // are alive and have at least 3 health.
            case 22 or 35: game.HealRowsToMinimum(LastHealMinimum); game.ReviveDeadRows(); break;
            case 24: SetAllPulses(true); game.SetGameState(GameState.Handmode); SetPossessed(1); break;
            case 25:
                // The popups, here and in bar 26, are left out once the level has been scrubbed to
                // bar 4 or later, and bar 4 is where a retry's scrub goes.
                if (conductor.lastBarScrubbed <= 3)
                {
                    game.ShowDistraction_OnePopup();
                    scrExecuteOnCertainBeat.Add(game.KillDistraction_OnePopup, 3);
                }

                break;
            case 26:
                if (conductor.lastBarScrubbed <= 3)
                    game.ShowDistraction_ManyPopups();
                break;
            case 27:
                game.KillDistraction_ManyPopups();
                // The rewind shows for the last half crotchet of the bar, since bar 28 switches it
                // off.
                scrExecuteOnCertainBeat.Add(() => SetVHSRewindEffect(true), 3.5f);
                break;
            case 28: SetVHSRewindEffect(false); break;
            case 29: StartInterlude(); NarrateDesc(6); break;
            case 30:
                scrExecuteOnCertainBeat.Add(() => PlayCutsceneSound("sndBossVirusDie", CutsceneGain), 4.5f);
                break;
            case 31: VirusDies(); break;
            case 33: BossDisappears(); break;
            case 41: SecondBattle(); break;
            case 48: AddObstruction(2, 6, 1, 0.5f); break;
            case 49: ZoomIn(); break;
            case 57: Flash(); game.SetVisualSpeed(3); NarrateDesc(9); break;
            case 66: ThirdWords(); break;
            case JumpFromBar:
                Log.Info("case 69");
                // Black from crotchet 7 of 9, so the jump to bar 166 happens unseen. FinalBattle
                // lifts it.
                scrExecuteOnCertainBeat.Add(() => Vfx.SetOverlayToAlpha(1, scrVfxControl.TopCameraIndex), 7);
                break;
            case FinalFirstBar: FinalBattle(); break;
            case 169 or 177: AddObstruction(1, 3.5f, 0.5f, 1); break;
            case 173:
                AddObstruction(1, 3.5f, 0.5f, 1);
                SetVHSEffect(true);
                game.SetVisualSpeed(3);
                NarrateDesc(11);
                break;
            case 176:
                AddObstruction(2, 0.55f, 0.52f, 1);
                if (!game.reducedFlash)
                    AddObstruction(2, 1.32f, 0.55f, 1);
                AddObstruction(2, 2.07f, 0.93f, 1);
                break;
            case 180:
                vhs?.Calibrage = 1;
                scrExecuteOnCertainBeat.Add(() => vhs?.Calibrage = 2, 3.5f);
                // Stays in place for each hit that follows, not just the next one, as it is
                // persistent and isn't deleted after running.
                if (!game.reducedFlash)
                    scrExecuteOnHit.Add(() => Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1), HitType.Hit, persistent: true, autoDelete: false);
                break;
            case 181: scrExecuteOnCertainBeat.Add(() => vhs?.Calibrage = 3, 3); break;
            case 182: LetGo(); break;
            case 185: RemoveTheRows(); break;
            case 187: LowerTheCurtain(); break;
            case 188: FadeOut(mCat, mBat); break;
            case 189: FadeOut(mPetals, mNightBackground); break;
            case 190: ShowTheResults(); break;
            case 191: rankscreen.AdvanceGameover(isPlayer: false); break;
            case 192:
                // Leaves only if there were mistakes; a perfect run exits from the dialogue that
                // ShowTheResults starts, so just one of the two asks for the exit.
                if (game.mistakesManager.mistakes > 0)
                    rankscreen.ExitLevelAfterSeconds(MistakesExitSeconds);
                break;
        }

        // Last, so the skips are added after the bar's own changes have been made.
        Stutters(bar);
    }

    private void OpenTheLevel()
    {
        room0.showTextAboveBeatboxes = true;
        stutter?.Enabled = true;
        game.SetGameState(GameState.Cutscene);
        if (mDayBackground is { } day)
            mBackgrounds.Add(day);
        if (hasGlitchedBefore)
        {
            // A draw of 0.5 gives 0.2 + 2.5 * 0.5 = 1.45 crotchets. The retry thus cuts off at a
            // different moment each time and lands on bar 4, past the title.
            float at = RetryScrubEarliest + RetryScrubSpread * Dice.Range(0f, 1f);
            scrExecuteOnCertainBeat.Add(() => conductor.ScrubToBarNumInOneCall(RetryScrubBar), at);
        }
        else
        {
            mBossStageText?.Play(1, 1, 1);
            hasGlitched = true;
        }

        // Counted on retries as well; FirstWords reads it to choose its dialogue.
        numberOfTries++;
    }

    /// <summary>The trees come in and the title hangs; a listener hears the stage title stammer.</summary>
    private void GlitchTheTitle()
    {
        // Four crotchets make up the whole bar, so the trees are fully in as it ends.
        mGreenTrees?.FadeIn(4 * conductor.crotchet);
        for (int i = 0; i < GlitchWhispers; i++)
        {
            // Thirteen calls a quarter crotchet apart, from 0.25 to 3.25, all inside this bar.
            scrExecuteOnCertainBeat.Add(
                () => Narration.Say(CVString.Get("status.bossStageGlitch"), NarrationCategory.Notification, flipCategoryQueueBehaviour: true),
                GlitchWhisperFirst + i * GlitchWhisperStep);
        }

        // The scroll stops halfway through the bar and the volume tracker with it, so the tracker
        // can't set the picture moving. NightFalls starts both again.
        scrExecuteOnCertainBeat.Add(() =>
        {
            Vfx.scrollYMultiplier = 0;
            matrixVolTracker?.isActive = false;
        }, 2);
    }

    private void LeaveTheTitle()
    {
        if (hasGlitchedBefore)
        {
            // Inversion and rewind last until NightFalls takes them back at bar 4.
            Vfx.invertScreen = true;
            SetVHSRewindEffect(true);
        }
        else
        {
            scrExecuteOnCertainBeat.Add(TidyUpAfterTheTitle, 3.25f);
        }

        AddObstruction(1, 3.5f, 0.5f, 1);
    }

    /// <summary>The game "recovers" from the hang: the pause menu and the loading ring go, and so does the title.</summary>
    internal void TidyUpAfterTheTitle()
    {
        game.HidePauseMenu();
        scnGame.pauseBlocked = false;
        Log.Info("disabling bloom");
        Vfx.GetCamera(0).Node.GetOrAdd<VideoBloom>().Enabled = false;
        // The ring stands on the screen itself, with no pivot of its own: its parent is the whole HUD and stays.
        game.activityIndicator.Node.Active = false;
        game.frontOfAllOverlay.Node.Active = false;
        mBossStageText?.Node.Active = false;
    }

    private void NightFalls()
    {
        // Undoes whichever opening was played, the hang or the rewind, so both ways into bar 4 end
        // in the same picture.
        Vfx.invertScreen = false;
        Vfx.scrollYMultiplier = 1;
        matrixVolTracker?.isActive = true;
        SetVHSRewindEffect(false);
        vhsRewind?.Enabled = false;
        SetBgStyle(2);
        game.SetGameState(GameState.Handmode);
        game.handControllerOnTop.SetHandsInFront(inFront: false);
        conductor.Pause(false);
        Flash();
        foreach (Background? layer in new[] { mCat, mPetals })
        {
            if (layer is not null)
                mBackgrounds.Add(layer);
        }

        if (mPagodaLights is { } lights)
        {
            // The tracker hands in a value between 0 and 7 as the lights' alpha. The callback
            // outlives this method, so it checks each time that the lights still exist and are
            // shown. FinalBattle clears it.
            scrVolumeTracker.Add(value =>
            {
                if (lights.IfAlive() is { Node.IsActive: true } shown)
                    shown.SetAlpha(value);
            }, PagodaLightsMin, PagodaLightsMax);
        }

        foreach (Background? layer in new[] { mPagoda, mPagodaLights })
        {
            if (layer.IfAlive() is not { } pagoda)
                continue;

            // Anchored at its lower right, the pagoda swells from the corner it stands in.
            pagoda.tiledSprite.Anchor = new Vector2(1, 0);
            // Half the width across and half the height down from the middle is the lower right
            // corner, which matches the anchor.
            pagoda.Node.LocalPosition = new Vector3(scrVfxControl.CVWidth / 2, -scrVfxControl.CVHeight / 2, 2);
        }

        // Registered once, repeated in each bar: large swells on crotchets 1 and 3, small ones
        // around them. SetAllPulses switches them off for dialogue and on again.
        foreach ((float scale, float seconds, float beat) in PagodaPulses)
        {
            PulseOnEveryBar(scale, seconds, beat);
        }

        NarrateConnections(NarrateInfoType.Connect);
    }

    private void NarrateConnections(NarrateInfoType info, float offset = 0)
    {
        scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[Boss], info), offset);
        if (GC.twoPlayerMode)
            scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[Shadow], info), offset + ShadowCueOffset);
    }

    private void FirstWords()
    {
        Flash();
        SetPossessed(0);
        PlayBossExpression(scrChar.Neutral);
        // Only the fifth try gets the other dialogue; the sixth goes back to the usual one.
        ink?.Run(numberOfTries == FifthTry ? "InterludeAlt" : "Interlude");
        SetAllPulses(false);
    }

    private void VirusDies()
    {
        // Uses the heart's place noted at bar 8.
        Vfx.SpotlightFocusFromCenter(heartCenter, SpotlightAlpha, playSwitchSound: true, CVUtils.GetMixerGroup(MixerPath.LevelCutscene));
        NarrateDesc(7);
        foreach (int row in GC.twoPlayerMode ? new[] { Boss, Shadow } : [Boss])
        {
            rows[row].ent.IfAlive()?.heart.Infect();
        }
    }

    private void BossDisappears()
    {
        scrExecuteOnCertainBeat.Add(() => PlayCutsceneSound("sndBossDisappear", 1), 1);
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, 2f);
        game.SetGameState(GameState.Cutscene);
        // The hands come back when the dialogue ends. SecondBattle sets the same state again, so
        // the battle starts with it whether or not the dialogue is over.
        ink?.RunOnBeat("Interlude2", () => game.SetGameState(GameState.Handmode), 4);
    }

    private static void PlayCutsceneSound(string sound, float gain) =>
        scrConductor.PlayImmediately(sound, gain, CVUtils.GetMixerGroup(MixerPath.LevelCutscene), CVTime.speed);

    /// <summary>
    /// Doubled only while both players are alive at the moment the phase starts; two players with
    /// one of them down face the health meant for one. Dead rows are revived at bars 35 and 66,
    /// ahead of the battles that ask for this.
    /// </summary>
    private int BossHealth(int onePlayer) => GC.twoPlayerMode && game.playersAlive >= 2 ? 2 * onePlayer : onePlayer;

    private void SecondBattle()
    {
        BossBar.SetMaxHP(BossHealth(Phase2HP + Phase2HPLeftover), compensateMisses: false);
        room0.showTextAboveBeatboxes = false;
        game.SetGameState(GameState.Handmode);
        room0.wavyRows = true;
        Vfx.SpotlightOpenAllTheWay(1, playSwitchSound: false, CVUtils.GetMixerGroup(MixerPath.LevelCutscene));
    }

    private void ZoomIn()
    {
        room0.showTextAboveBeatboxes = true;
        mSkyBackground?.visible = false;
        Flash();
        // ThirdWords turns the zoom and the tape effect off again at bar 66 and sets the visual
        // speed back to 1.
        Vfx.infiniteZoom = true;
        SetVHSEffect(true);
        vhs?.Calibrage = SecondPhaseVhsCalibration;
        game.SetVisualSpeed(2);
        SetBgStyle(2);
        NarrateDesc(8);
    }

    private void ThirdWords()
    {
        Flash();
        // Done before the last battle, whose boss health depends on how many players are alive.
        game.ReviveDeadRows();
        Vfx.infiniteZoom = false;
        SetVHSEffect(false);
        SetVHSRewindEffect(true);
        game.SetVisualSpeed(1);
        game.SetGameState(GameState.Cutscene);
        ink?.Run("Interlude3", () => game.SetGameState(GameState.Handmode));
    }

    private void FinalBattle()
    {
        Log.Info("all of this is happening");
        BossBar.SetMaxHP(BossHealth(Phase3HP), compensateMisses: true);
        room0.showTextAboveBeatboxes = false;
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Node.Active = true;
            // A longer warm-up than in bar 4, 200 against 50.
            emitter.Simulate(PetalsWarmupFinal);
        }

        SetPossessed(2);
        // Drops actions still queued from before the jump without running them. Anything meant for
        // this bar must be queued after this line.
        scrExecuteOnCertainBeat.Clear(execute: false);
        // The last battle opens on a flash even for reduced flashes: it lifts the black that bar 69 left.
        Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        Vfx.FadeIn(0, scrVfxControl.TopCameraIndex);
        ShowMainBackgrounds(true);
        // The order counts: the old trackers go first, then the layers get full alpha, as nothing
        // else sets it now, and only then is the scroll tracker added. Cleared later, it would be
        // lost too.
        scrVolumeTracker.ClearAll();
        foreach (Background layer in arrMatrix)
        {
            layer.IfAlive()?.SetAlpha(1);
        }

        scrVolumeTracker.Add(value => Vfx.scrollYMultiplier = value, FinalScrollMin, FinalScrollMax);
        game.SetVisualSpeed(2);
        // Multiplies what is there, so running this twice would make the waves four times as high.
        room0.wavyRowsAmplitude *= 2;
        NarrateDesc(10);
    }

    private void LetGo()
    {
        SetPossessed(0);
        PlayBossExpression(scrChar.Neutral);
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, 3f);
        game.SetVisualSpeed(0.5f);
        scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[Boss], NarrateInfoType.Disconnect), 2.5f);
        // Waits for crotchet 3, when the second patient is announced, half a crotchet after the
        // first.
        scrExecuteOnCertainBeat.Add(() =>
        {
            SetVHSEffect(false);
            vhsRewind?.Enabled = false;
            if (GC.twoPlayerMode)
                Narration.NarrateRowInfo(rows[Shadow], NarrateInfoType.Disconnect);
        }, 3);
    }

    private void RemoveTheRows()
    {
        // No later bar of the script reads these rows.
        game.DeleteRow(Boss, beat: 0, deleteShadowRow: true, repositionRows: false);
        if (GC.twoPlayerMode)
            game.DeleteRow(Shadow, beat: 0, deleteShadowRow: true, repositionRows: false);
        NarrateDesc(12);
    }

    private void LowerTheCurtain()
    {
        SetAllPulses(false);
        game.handControllerOnTop.Show(false);
        hpController?.Show(true, 1);
        Vfx.BgColor(Color.Black);
        // Ends the scroll tracker that FinalBattle added, before the layers start to fade.
        scrVolumeTracker.ClearAll();
        // The scenery goes in three steps, a second each: the pagoda here, the cat and bat at 188,
        // the petals and the night at 189.
        FadeOut(mPagodaLights, mPagoda);
    }

    private static void FadeOut(params Background?[] layers)
    {
        foreach (Background? layer in layers)
        {
            layer.IfAlive()?.FadeOut(LayerFadeSeconds);
        }
    }

    private void ShowTheResults()
    {
        // Stops the effects that repeat on beats, so nothing pulses behind the results.
        scrExecuteOnEveryBeat.Clear();
        // Two steps at once here and a third at bar 191.
        rankscreen.AdvanceGameover(isPlayer: false);
        rankscreen.AdvanceGameover(isPlayer: false);
        if (game.mistakesManager.mistakes == 0)
            ink?.Run("Perfect", () => rankscreen.ExitLevelAfterSeconds(PerfectExitSeconds));
    }

    private void Flash()
    {
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
    }

    /// <summary>
    /// The number completes the text's key: 7 gives VirezarodHard.desc7. The script goes through 2
    /// to 12 in order.
    /// </summary>
    private void NarrateDesc(int n) => NarrateDescription("VirezarodHard.desc" + n.ToString(CultureInfo.InvariantCulture));

    /// <summary>The room's picture skips: (play beat, source beat, length, loops), all in crotchets.</summary>
    private void Stutters(int bar)
    {
        // The table also looks at whether the level has glitched before, so a retry can get other
        // skips. Bars without an entry give null and add nothing.
        if (StutterTable.Stutters(bar, hasGlitchedBefore) is not { } stutters)
            return;

        foreach (Skip skip in stutters)
        {
            stutter?.AddStutter(skip.play, skip.source, skip.length, skip.loops, skip.stack, skip.speed);
        }
    }
}
