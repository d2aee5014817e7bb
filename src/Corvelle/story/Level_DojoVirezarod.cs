/*
 * Runs a rhythm boss fight as a timetable: preactions and actions both look up the conductor's bar
 * number and start what belongs to that bar. preactions mostly handles game state, beats, music
 * and the low-health warning, while actions mostly handles picture skips, narration and dialogue.
 * Steps that fall inside a bar are queued with scrExecuteOnCertainBeat. Later bars lean on earlier
 * ones: Init and LoadBigAssets supply the health bar and layers, bars 1 to 4 fill mBackgrounds,
 * and bar 5 makes the row and its characters. Hits and mistakes come in through OnHit and
 * OnMistake, and FailLevel sets failedLevel, which stops the script in actions, and starts the
 * game-over sequence.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The first act's boss: the samurai's old master, Virezarod, who has not slept in forty years. One row against him;
/// every hit drains his bar. Three phases under the pagoda, a dialogue between the first two, a skippable interlude of
/// falling code before the third, then he lets go and the rank shows. Everything here is scripted, bar by bar:
/// intro 1-5, phase one 6-21, words 22-25, phase two 26-29, interlude 30-37, phase three 38-52, an extra stand 53-56
/// while he still has health, the ending 57-62 and the rank 63-65.
/// </summary>
public sealed class Level_DojoVirezarod : LevelBase
{
    public const string DialogueFile = "diaVirezarod";

    // The health split the fight was designed around; the bar itself is set from the maxima below.
    public const int Phase1HP = 20, Phase1HPLeftover = 4, Phase2HP = 15, Phase2HPDeducted = 3, Phase3HP = 4;
    public const float MinHealthPctToBeep = 0.3f;
    public const string LowHPBeepSound1 = "sndHollin - ChineseCount1", LowHPBeepSound2 = "sndHollin - ChineseCount2";

    public const string Song1 = "sndDojoVirezarod1", Song2 = "sndDojoVirezarod2", Song3 = "sndDojoVirezarod3";

    /// <summary>The boss's health: one point a hit; twice as much for two players; less for the last phase.</summary>
    public const int BossHP = 24, BossHPTwoPlayers = 48, BossHPLastPhase = 12, BossHPLastPhaseTwoAlive = 24;

    /// <summary>
    /// Counts bars, not beeps: PlayLowHealthIfLow takes one off for each bar it fills with four
    /// beeps, so a run has at most 16 beeps.
    /// </summary>
    public const int WarningsPerRun = 4;
    public const string LowHealthDA = "sndLowHealthDA", LowHealthCSharpA = "sndLowHealthCSharpA", LowHealthEB = "sndLowHealthEB";
    public const string MelonMorse = "sndMelonMorse";

    /// <summary>
    /// Indexes into rows. The shadow row's sounds, speech and character are used in two-player mode
    /// only, so code touching rows[Shadow] sits behind a GC.twoPlayerMode test.
    /// </summary>
    private const int Boss = 1, Shadow = 2;
    private const int Sevenths = 1;

    /// <summary>A tick of 999 asks for the row's own.</summary>
    private const float RowsOwnTick = 999, RowTickHalf = 0.5f;

    private const float BeatSoundVolume = 0.3f, ShadowShakerPitch = 1.3f;
    private const int ClearBeforeBar = 7;
    private const int SkipFromBar = 53, EndingBar = 57;
    /// <summary>
    /// In two-player mode the second patient's cue and spoken information come two beats after the
    /// first, so that they don't sound on top of each other.
    /// </summary>
    private const float ShadowCueOffset = 2;
    private const float LayerFadeSeconds = 1;
    private const int FlashTextSize = 32, ClearedFlashTextSize = 40;

    private const uint BloomTint = 0xff6215ff;
    private const float BloomThreshold = 0.4f, BloomAmount = 2.18f, BloomKernel = 59, BloomMediumScale = 2.8f;

    private const float SakuraFps = 9, TreesFps = 1.5f;
    /// <summary>
    /// Six steps at 9 a second last 0.67 seconds, which is one beat at the 90 BPM set in
    /// StartTheSong. A new tempo would need a new SakuraFps to keep that match.
    /// </summary>
    private static readonly int[] SakuraFrames = [0, 1, 2, 3, 0, 1];

    /// <summary>
    /// How far the petals are run ahead before they are seen, so that the air doesn't start empty.
    /// The larger value is for their return in the third phase.
    /// </summary>
    private const float PetalsWarmup = 50, PetalsWarmupPhase3 = 200;

    private const string Headspin = "headspin", Headspin2 = "headspin2", GameOverExpression = "gameover";

    /// <summary>The pagoda's pulses of one bar: how far it swells, how long it settles, and on which beat.</summary>
    private static readonly (float scale, float seconds, float beat)[] PagodaPulses =
    [
        (1.03f, 0.2f, 0), (1.03f, 0.2f, 0.5f), (1.1f, 0.5f, 1), (1.03f, 0.2f, 2), (1.03f, 0.1f, 2.75f), (1.1f, 0.5f, 3),
    ];

    /// <summary>Which game-over knot answers the n-th death of a run; -2 is "the one for many deaths".</summary>
    public static readonly int[] GameOverDeathVariants = [1, 1, 1, 1, 1, -2, -2, -2, -2, 1, -2, 1, 2];

    /// <summary>
    /// Kept so that SetAllPulses can pause the pulses for the dialogue and wake them for phase two
    /// without registering them again.
    /// </summary>
    public readonly List<scrExecuteOnPeriodicBeat> mPagodaPulses = [];
    /// <summary>
    /// Filled by BringIn in order of appearance: sky 0, green trees 1, pagoda 2, sakura tree 3.
    /// FadeLayer goes by these indexes, so changing the order of the intro bars changes what the
    /// ending fades.
    /// </summary>
    public readonly List<Background> mBackgrounds = [];
    /// <summary>
    /// Stays empty until StartInterlude fills it, so the loop in ThirdPhase does nothing if the
    /// interlude never ran.
    /// </summary>
    public Background[] arrMatrix = [];
    public Background? mSkyBackground, mGreenTrees, mSakuraTree, mPagoda;
    public scrStutter? stutter;
    public CVBossStageText? mBossStageText;
    public scrChar? mBossCharacter, mBossCharacter2;
    public HPBarController? hpController;
    /// <summary>
    /// Where FailLevel aims its spotlight. StartPagodaPulses replaces 35 with the boss's real
    /// position in bar 6; a death without that reading uses 35.
    /// </summary>
    public float xBossPosition = 35;
    public ParticleEmitter? petals1, petals2, petals3;
    public int beepCounter = WarningsPerRun;
    public bool narratedLowHealth;
    /// <summary>
    /// Set once the disconnect sounds have been queued, because both bar 53 and bar 57 can ask for
    /// them.
    /// </summary>
    public bool playedDisconnectCue;

    /// <summary>
    /// Needs hpController, which Init assigns; reading this any earlier fails on null.
    /// </summary>
    private HPBar BossBar => hpController!.bossHP;

    /// <summary>
    /// OfType drops the nulls, so this is empty until MakeTheBossRow has made the emitters in bar
    /// 5.
    /// </summary>
    private IEnumerable<ParticleEmitter> Petals => new[] { petals1, petals2, petals3 }.OfType<ParticleEmitter>();

    public override void Init()
    {
        songsUsed = [Song1, Song2, Song3];
        mBossStageText = LoadLevelAsset<CVBossStageText>();
        mBossStageText.upperText.Color = mBossStageText.lowerText.Color = Color.Black;
        // The title places itself in the middle of the view, above the row.
        heartExplodeType = HeartExplodeType.Instant;
        // Has to come before the first use of BossBar below, which reads through this field.
        hpController = game.hpController;
        // The bar stays hidden during the first bar of the intro; preactions switches it on in bar
        // 2.
        hpController.Node.Active = false;
        BossBar.SetMaxHP(GC.twoPlayerMode ? BossHPTwoPlayers : BossHP, compensateMisses: false);
        dontAddEmptyStripsForPlayers = true;
        cutsceneBarsDesc = [(0, 38)];
        ink?.Load(DialogueFile);
        multiroom = true;
        game.barToSkipToOnSlash = 29;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        // Is1HP compares against this number: with 7, the warning starts when the patient has 6
        // misses.
        missesToCrackHeart = 7;
        levelType = LevelType.Boss;
        bossActNum = 1;
        mSkyBackground = Vfx.AddBgSingle("SkySS");
        mGreenTrees = Vfx.AddBgSingle("TreesSS").SetFPS(TreesFps);
        mPagoda = Vfx.AddBgSingle("PagodaSS");
        mPagoda.updates = false;
        mSakuraTree = Vfx.AddBgSingle("SakuraTreeSS", SakuraFrames, SakuraFps).SetFollowBeat(FollowBeatType.HeadbobStyle);
        mSakuraTree.customBeatMultiplier = 2;
        // The layers are made here but start hidden, so that none of them shows before the script
        // brings it in.
        foreach (Background layer in Layers)
        {
            layer.visible = false;
        }

        stutter = room0.stutter;
        yield return Wait.NextFrame;
    }

    private IEnumerable<Background> Layers => new[] { mSkyBackground, mGreenTrees, mPagoda, mSakuraTree }.OfType<Background>();

    public override void preactions()
    {
        // Runs before the switch because bar 53 may move the bar number on to 57, and the warning
        // has to judge the bar that is really starting.
        PlayLowHealthIfLow();
        switch (conductor.barNumber)
        {
            case 1: StartTheSong(); break;
            case 2: hpController?.Node.Active = true; break;
            case 5: MakeTheBossRow(); break;
            case 6:
                game.SetGameState(GameState.Handmode);
                OnBeatClassic(Sevenths, Boss, startBeat: 0, tick: RowsOwnTick);
                CustomPlayExpression(scrChar.Neutral);
                break;
            case 22: game.SetGameState(GameState.HandmodePreCutscene); OffBeat(Sevenths); break;
            case 26: game.SetGameState(GameState.Handmode); OnBeat(Sevenths); break;
            case 30: OffBeat(Sevenths); break;
            case 38: SetPossessed(2); game.SetGameState(GameState.Handmode); OnBeat(Sevenths); break;
            // Bar 48 is played without the shaker, under bursts of noise, and bar 49 brings it
            // back; from bar 54 it stays off. The low-health beeps leave out bar 48 too.
            case 48 or 54: TurnBeatSoundsOff(); break;
            case 49: TurnBeatSoundsOn(); break;
            case SkipFromBar: ExtraStandOrEnding(); break;
            case EndingBar: OffBeat(Sevenths); PlayMusic(Song3); PlayDisconnectCues(); break;
            // Bars 99 to 101 repeat the rank steps that actions runs in bars 63 to 65, so a change
            // to one set is needed in the other as well.
            case 99: ShowRankSteps(); break;
            case 100: rankscreen.AdvanceGameover(isPlayer: false); break;
            case 101: rankscreen.ExitLevelAfterSeconds(3); break;
        }
    }

    private void StartTheSong()
    {
        SetBgStyle(1);
        game.shadowRowStyle = ShadowRowStyle.HostToShadowIf2P;
        // The sky is left out because Intro1 brings it in during this same bar. The other three
        // are made transparent here and wait for bars 2 to 4.
        foreach (Background layer in new[] { mGreenTrees, mPagoda, mSakuraTree }.OfType<Background>())
        {
            layer.SetColor(Color.White.WithAlpha(0));
        }

        // At 90 BPM a beat lasts 0.67 seconds and a bar of four beats 2.67 seconds.
        SetBPM(90);
        PlayMusic(Song1);
        Vfx.BgColor(Color.White);
        conductor.crotchetsPerBar = 4;
        game.SetPlayerHitSounds(RowType.Classic, "sndReverbClap", "sndReverbClapP2", cpuSound: null);
        TurnBeatSoundsOn();
    }

    private void MakeTheBossRow()
    {
        foreach (string preset in new[] { "petals1", "petals2", "petals3" })
        {
            ParticleEmitter emitter = Vfx.ShowParticlePreset(preset);
            (petals1, petals2, petals3) = preset switch
            {
                "petals1" => (emitter, petals2, petals3),
                "petals2" => (petals1, emitter, petals3),
                _ => (petals1, petals2, emitter),
            };
        }

        Vfx.SetSpriteMode(SpriteMode.Outline, Color.Black);
        // The characters below can be read only after this call. RowTickHalf becomes the row's own
        // tick, which bar 6 asks for by passing 999.
        game.MakeRow(RowType.Classic, Boss, RowTickHalf, Character.SamuraiBoss, shadowOrHostRow: Shadow);
        mBossCharacter = rows[Boss].ent.character;
        if (GC.twoPlayerMode)
        {
            mBossCharacter2 = rows[Shadow].ent.character;
            rows[Boss].ent.ChangeCharacter(Character.SamuraiBossAlt);
        }

        // Done after all three emitters are stored, since Petals skips the ones that are still
        // null.
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Simulate(PetalsWarmup);
        }

        PlayPatientCues("sndPatientConnect");
    }

    /// <summary>The connect or disconnect sound of each patient, for players who listen rather than look.</summary>
    private void PlayPatientCues(string sound)
    {
        // These sounds only accompany narration, so nothing is queued when it is off.
        if (!Narration.IsEnabled)
            return;

        MixerGroup? cues = CVUtils.GetMixerGroup(MixerPath.Cuesounds);
        conductor.PlayBeatInCrotchets(sound, 0, group: cues, pan: PanOf(Boss));
        if (GC.twoPlayerMode)
            conductor.PlayBeatInCrotchets(sound, ShadowCueOffset, group: cues, pan: PanOf(Shadow));
    }

    private float PanOf(int row) => rows[row].rowSoundPanAdjustedFor2P;

    /// <summary>At the edge of the extra stand: if he has nothing left, straight to the ending.</summary>
    private void ExtraStandOrEnding()
    {
        // Decided once, at the start of bar 53. A boss brought to zero during bars 54 to 56 still
        // plays those bars out, and the ending then comes at bar 57 by itself.
        if (BossBar.Health <= 0)
        {
            // The switch in preactions has already chosen bar 53, so its case for bar 57 won't run
            // in this pass. Its three steps are therefore repeated here, and a change to one place
            // belongs in the other.
            PlayMusic(Song3);
            OffBeat(Sevenths);
            PlayDisconnectCues();
            // Leaves out the extra stand. actions reads the bar number afresh, so once this is set
            // it finds 57 and runs LetGo.
            conductor.barNumber = EndingBar;
        }
        else
        {
            PlayMusic(Song2);
        }
    }

    private void ShowRankSteps()
    {
        conductor.crotchetsPerBar = 4;
        scrExecuteOnEveryBeat.Clear();
        hpController?.Show(true, 1);
        Vfx.BgColor(Color.Black);
        // Two advances here and one in the next bar make three in all before the level is left.
        rankscreen.AdvanceGameover(isPlayer: false);
        rankscreen.AdvanceGameover(isPlayer: false);
    }

    public override void actions()
    {
        // Comes before the failure test, so that skips left over from earlier bars are dropped
        // even after a death.
        stutter?.ClearStutterCache();
        if (failedLevel)
            return;

        int bar = conductor.barNumber;
        switch (bar)
        {
            case 1: Intro1(); break;
            case 2: Intro2(); break;
            case 3: BringIn(mPagoda); break;
            case 4: BringIn(mSakuraTree); break;
            case 5: NarrateConnections(NarrateInfoType.Connect); break;
            case 6: StartPagodaPulses(); break;
            case 9: SetPossessed(1); Stutters((1, 1, 1 / 6f, 3), (3, 3, 0.25f, 2)); break;
            case 10: NarrateDescription("ZizuriraVirezarod.d2"); Stutters((2.5f, 2.5f, 1 / 6f, 3), (3, 3, 0.125f, 8)); break;
            case 11: Stutters((2, 2, 0.5f, 2)); break;
            case 12: Stutters((2, 2, 0.25f, 4), (3, 3, 0.25f, 4)); break;
            // Length times loops gives the span of a skip. Here 2 x 0.5, 4 x 0.25 and 6 x 1/6 each
            // make one beat, so beats 1, 2 and 3 are filled without a gap, at a quickening rate.
            case 13: MarginFlashFeedback(active: false, keepCompleteMiss: false); Stutters((1, 1, 0.5f, 2), (2, 2, 0.25f, 4), (3, 3, 1 / 6f, 6)); break;
            case 14: NarrateDescription("ZizuriraVirezarod.d3"); break;
            case 15 or 16 or 17: Stutters((0, 0, 0.5f, 2), (3, 3, 0.25f, 4)); break;
            case 18: Stutters((1, 1, 0.125f, 3), (2.5f, 2.5f, 0.125f, 4)); break;
            case 19:
                stutter?.AddStutter(1, 0, 1, 1, playbackSpeed: -4);
                Stutters((1.5f, 1.5f, 1, 2));
                stutter?.EndStutterOnBeat(3);
                break;
            case 20: Stutters((0, 0, 0.75f, 2), (1, 1, 0.75f, 2), (2.5f, 2.5f, 0.125f, 4)); break;
            case 21: Stutters((0, 0, 0.75f, 2), (1, 1, 0.75f, 2), (3, 3, 0.25f, 4)); break;
            case 22: FirstWords(); break;
            // A player lost in phase one is brought back during the dialogue, in time for phase
            // two.
            case 24: game.ReviveDeadRows(); break;
            case 26: game.SetGameState(GameState.Handmode); SetPossessed(1); SetAllPulses(true); DoubleTaps(); break;
            case 27: Stutters(stack: true, (1.5f, 1.25f, 0.125f, 1), (1.625f, 1.5f, 0.125f, 1), (2, 1.75f, 0.125f, 1), (2.125f, 2, 0.125f, 1), (3, 3, 0.25f, 4)); break;
            case 28: Stutters((1.5f, 1.25f, 0.125f, 1)); break;
            case 29: DoubleTaps(); break;
            case 30: game.handControllerOnTop.Show(false); StartInterlude(); break;
            case 31: ink?.Run("virezarod2"); break;
            case 34: NarrateDescription("ZizuriraVirezarod.d4"); break;
            // Has to come before bar 37, where EndInterlude counts the living players to choose
            // the boss's last health.
            case 36: game.ReviveDeadRows(); ink?.Run("virezarod3"); break;
            case 37: EndInterlude(); break;
            case 38: ThirdPhase(); break;
            case 39: Stutters((1, 1, 0.125f, 2), (1.25f, 1, 0.25f, 2), (2.5f, 1, 0.25f, 1), (2.75f, 1, 0.125f, 2), (3.5f, 3, 0.5f, 1)); break;
            case 40: Stutters((0.5f, 0.5f, 1 / 12f, 3), (1, 1, 1 / 12f, 3), (1.75f, 1.75f, 1 / 12f, 3), (2.25f, 2.25f, 1 / 12f, 3)); break;
            case 41: Narration.Stop(); Stutters((0, 0, 0.25f, 8), (2, 2, 0.5f, 2), (3, 3, 1 / 6f, 3)); AddObstruction(1, 3.5f, 0.5f); break;
            case 42: NarrateDescription("ZizuriraVirezarod.d5"); Stutters((3, 3, 0.25f, 4)); break;
            case 43: Stutters((1, 1, 0.0625f, 4), (1.25f, 1, 1 / 12f, 3), (1.5f, 1, 0.125f, 2), (1.75f, 1, 0.25f, 3), (3.5f, 1, 0.125f, 4)); break;
            case 44 or 53: Stutters(Stumble); break;
            case 45: Stutters((2, 2, 0.25f, 4), (3, 3, 0.25f, 2)); AddObstruction(1, 3.5f, 0.5f); break;
            case 46: NarrateDescription("ZizuriraVirezarod.d6"); Stutters(Trip); break;
            case 47 or 50: Stutters(Trip); break;
            // Lengths are written as end minus start, so the noise stands from beat 0.55 to 1.07,
            // from 1.32 to 1.87 and from 2.07 to 3.
            case 48: AddObstruction(2, 0.55f, 1.07f - 0.55f); AddObstruction(2, 1.32f, 1.87f - 1.32f); AddObstruction(2, 2.07f, 3 - 2.07f); break;
            case 49: Stutters(Trip); AddObstruction(1, 3.5f, 0.5f); break;
            case 51 or 52: Stutters(Shatter); break;
            case 54 or 55 or 56: AddObstruction(3, 0, 3); break;
            case EndingBar: LetGo(); break;
            case 58: SetPossessed(0); CustomPlayExpression(scrChar.Neutral); Vfx.StopShakeCam(); Vfx.Flash(); break;
            // Comes two bars after LetGo, which still reads the rows to narrate their
            // disconnection.
            case 59: game.DeleteRow(Boss, beat: 0, deleteShadowRow: true, repositionRows: true); break;
            case 60:
                NarrateDescription("ZizuriraVirezarod.d7");
                hpController?.Show(true, 1);
                game.handControllerOnTop.Show(false);
                FadeLayer(3);
                break;
            case 61: FadeLayer(2); break;
            case 62: FadeLayer(1); break;
            case 63: ShowRankSteps(); break;
            case 64: rankscreen.AdvanceGameover(isPlayer: false); break;
            case 65: rankscreen.ExitLevelAfterSeconds(3); break;
        }
    }

    private void Intro1()
    {
        if (stutter is { } effect)
            effect.Enabled = true;
        game.SetGameState(GameState.Cutscene);
        BringIn(mSkyBackground);
        NarrateDescription("ZizuriraVirezarod.d1");
    }

    private void Intro2()
    {
        mBossStageText?.Play(1, 1, 1);
        BringIn(mGreenTrees);
        room0.showTextAboveBeatboxes = true;
        SetUpFlashMarginFeedback(RowType.Classic, 1, flash: false);
        game.syncText.Enabled = true;
        game.handControllerOnTop.SetHandsInFront(inFront: false);
    }

    /// <summary>
    /// Makes the layer transparent before fading it in, and records it in mBackgrounds for the
    /// interlude and the ending. A second call for the same layer would add it twice and shift the
    /// indexes that FadeLayer uses.
    /// </summary>
    private void BringIn(Background? layer)
    {
        if (layer is null)
            return;

        layer.SetColor(Color.White.WithAlpha(0)).FadeIn(LayerFadeSeconds);
        mBackgrounds.Add(layer);
    }

    /// <summary>
    /// Bars 60 to 62 pass 3, 2 and 1, so the sakura tree goes first, then the pagoda, then the
    /// green trees. The sky at index 0 is not faded. An index beyond the list is ignored.
    /// </summary>
    private void FadeLayer(int index)
    {
        if (index < mBackgrounds.Count)
            mBackgrounds[index].FadeOut(LayerFadeSeconds);
    }

    private void NarrateConnections(NarrateInfoType info)
    {
        Narration.NarrateRowInfo(rows[Boss], info);
        if (GC.twoPlayerMode)
            scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[Shadow], info), ShadowCueOffset);
    }

    private void StartPagodaPulses()
    {
        // Read in bar 6 because the character exists only from bar 5 on.
        if (mBossCharacter.IfAlive() is { } boss)
            xBossPosition = boss.xGlobal;
        foreach ((float scale, float seconds, float beat) in PagodaPulses)
        {
            PulseOnEveryBar(scale, seconds, beat);
        }
    }

    /// <summary>
    /// Undoes the state of phase one in one go: pulses paused, calm idle, neutral face. Bar 26
    /// turns the pulses and the slow headspin back on.
    /// </summary>
    private void FirstWords()
    {
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.AllRooms);
        SetAllPulses(false);
        SetPossessed(0);
        CustomPlayExpression(scrChar.Neutral);
        ink?.Run("virezarod1");
    }

    /// <summary>
    /// Two quick pairs, at beats 1.5 and 1.625 and at 2 and 2.125. Every skip shows a slightly
    /// earlier moment for an eighth of a beat: at beat 1.5 the picture is that of beat 1.25.
    /// </summary>
    private void DoubleTaps() => Stutters((1.5f, 1.25f, 0.125f, 1), (1.625f, 1.5f, 0.125f, 1), (2, 1.75f, 0.125f, 1), (2.125f, 2, 0.125f, 1));

    private void EndInterlude()
    {
        scrExecuteOnCertainBeat.Add(() =>
        {
            ink?.Run("virezarod4");
            Vfx.ShakeCam(60, 20);
        }, 2.5f);
        scrExecuteOnCertainBeat.Add(() =>
        {
            ink?.Stop(instant: false);
            game.SetGameState(GameState.Handmode);
            Vfx.FadeOut(0.3f, scrVfxControl.AllRooms);
            // Worked out inside the callback, at beat 3, so it counts the players alive at that
            // moment, after the revival in bar 36. Two living players face 24 points; a single
            // player, or one survivor of two, faces 12.
            int lastPhase = GC.twoPlayerMode && game.playersAlive >= 2 ? BossHPLastPhaseTwoAlive : BossHPLastPhase;
            BossBar.SetMaxHP(lastPhase, compensateMisses: false);
        }, 3);
    }

    private void ThirdPhase()
    {
        game.handControllerOnTop.Show(true);
        Vfx.Flash(scrVfxControl.AllRooms);
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Node.Active = true;
            emitter.Simulate(PetalsWarmupPhase3);
        }

        SetPossessed(2);
        Vfx.Flash(scrVfxControl.AllRooms);
        // Lifts at once the fade-out that EndInterlude started at beat 3 of the bar before;
        // without it the phase would begin under that fade.
        Vfx.FadeIn(0, scrVfxControl.AllRooms);
        ShowMainBackgrounds(true);
        // Ends the tracker from StartInterlude, which would otherwise go on overwriting the alpha
        // set just below. It must also stay ahead of the Add at the end of this method, or it
        // would clear that one too.
        scrVolumeTracker.ClearAll();
        foreach (Background layer in arrMatrix)
        {
            layer.SetAlpha(1);
        }

        scrVolumeTracker.Add(value => Vfx.scrollYMultiplier = value, 0.1f, 2);
    }

    private void LetGo()
    {
        Vfx.ShakeCam(200, 30);
        Vfx.ReverseFlash(2, scrVfxControl.AllRooms);
        NarrateConnections(NarrateInfoType.Disconnect);
    }

    /// <summary>The room's picture skips: (play beat, source beat, length in crotchets, loops).</summary>
    private void Stutters(params (float play, float source, float length, int loops)[] stutters) => Stutters(false, stutters);

    private void Stutters(bool stack, params (float play, float source, float length, int loops)[] stutters)
    {
        // Skips are handed over in list order, which need not be the order of their beats. When
        // the room has no stutter effect, nothing happens.
        foreach ((float play, float source, float length, int loops) in stutters)
        {
            stutter?.AddStutter(play, source, length, loops, stack);
        }
    }

    /// <summary>
    /// Shared by bars 44 and 53. Each entry jumps back to an earlier point of the bar: at beat
    /// 1.25, for example, the picture from beat 0.75 plays for three quarters of a beat.
    /// </summary>
    private static readonly (float, float, float, int)[] Stumble =
    [
        (0.5f, 0, 0.25f, 1), (1.25f, 0.75f, 0.75f, 1), (2, 0, 0.25f, 1), (2.25f, 0.25f, 0.25f, 1), (2.5f, 2.25f, 0.25f, 1),
        (2.75f, 0, 0.25f, 1), (3.5f, 0, 0.25f, 1),
    ];

    /// <summary>
    /// Shared by bars 46, 47, 49 and 50. The last entry repeats beat 3 in place, twice half a beat,
    /// and so fills the bar to its end.
    /// </summary>
    private static readonly (float, float, float, int)[] Trip =
    [
        (1.25f, 0, 0.5f, 1), (1.75f, 0, 0.25f, 1), (2, 0.75f, 0.25f, 1), (2.25f, 0, 0.25f, 1), (2.75f, 0, 0.25f, 1), (3, 3, 0.5f, 2),
    ];

    /// <summary>The picture breaks into slivers of a twelfth of a beat, as his hold on it goes.</summary>
    private const float Sliver = 0.08f;

    /// <summary>
    /// Not sorted by beat: 0.5, 2.72, 2.8 and 2.88 each come up twice, with a different source or
    /// length. The seven loops at 1.08 last 7 x 0.08 = 0.56 and so end at 1.64, where the next
    /// entry starts; changing Sliver breaks that join.
    /// </summary>
    private static readonly (float, float, float, int)[] Shatter =
    [
        (0.5f, 0, 0.32f, 1), (0.8f, 0, 0.2f, 1), (1, 0.75f, Sliver, 1), (1.08f, 0, Sliver, 7), (1.64f, 0, 0.16f, 1), (1.8f, 0, 0.2f, 1),
        (0.5f, 0, Sliver, 1), (2.08f, 0.8f, Sliver, 1), (2.16f, 1.4f, Sliver, 1), (2.24f, 2, Sliver, 1), (2.48f, 2, Sliver, 1),
        (2.56f, 1.8f, Sliver, 1), (2.64f, 1.6f, Sliver, 1), (2.72f, 0.8f, Sliver, 1), (2.8f, 0.3f, Sliver, 1), (2.88f, 0, Sliver, 1),
        (3.47f, 0, Sliver, 1), (3.56f, 0.5f, Sliver, 1), (3.63f, 1, Sliver, 1), (2.72f, 1.5f, Sliver, 1), (2.8f, 2, Sliver, 1),
        (2.88f, 2.5f, Sliver, 1),
    ];

    private void SetBgStyle(int style)
    {
        // Without high-resolution bloom the vignette is left out as well, not just the bloom.
        if (style != 1 || !Vfx.hiResVideoBloom)
            return;

        Vfx.SetBloomParams(BloomThreshold, BloomAmount, BloomKernel, BloomTint, VideoBloom.BlendingMode.Add);
        VideoBloom bloom = Vfx.GetCamera(scrVfxControl.TopCameraIndex).Node.GetOrAdd<VideoBloom>();
        (bloom.MediumKernelScale, bloom.HighQuality) = (BloomMediumScale, false);
        Vfx.SetVignette(true);
    }

    /// <summary>Unlike the scene's own test, never before bar 7, so the intro's bars cannot warn.</summary>
    private new bool Is1HP() =>
        conductor.barNumber >= ClearBeforeBar && rows[Boss].ent.IfAlive() is { } patient && missesToCrackHeart == patient.rowMisses + 1;

    /// <summary>
    /// The warning of a patient on his last heart: beeps on every beat of the bar, in the key of the music of the phase,
    /// and the sign flashes. It sounds on a few bars of a run only, and is spoken only once.
    /// </summary>
    private void PlayLowHealthIfLow()
    {
        if (GC.twoPlayerMode || !Is1HP())
            return;

        // Someone on the last heart from bar 10 on is warned in bars 10 to 13; from bar 14 the
        // counter is 0 and the sign is only cleared.
        if (beepCounter == 0)
        {
            ClearFlashText();
            return;
        }

        int bar = conductor.barNumber;
        string[]? beeps = bar switch
        {
            >= 6 and <= 20 or >= 26 and <= 29 => [LowHealthDA, LowHealthDA, LowHealthDA, LowHealthDA],
            21 => [LowHealthDA, LowHealthDA, LowHealthCSharpA, LowHealthCSharpA],
            >= 38 and <= 47 or >= 49 and <= 52 => [LowHealthEB, LowHealthEB, LowHealthEB, LowHealthEB],
            _ => null,
        };
        // Bar 22 has no beeps in the table and gets a single sound of its own instead. It costs no
        // warning, but it is not heard once the counter has run out, because of the return above.
        if (bar == 22)
        {
            conductor.PlayBeatInCrotchets(MelonMorse, 0);
            ClearFlashText();
            return;
        }

        if (beeps is null)
        {
            ClearFlashText();
            return;
        }

        MixerGroup? group = CVUtils.GetMixerGroup(MixerPath.LowHealthBeeps);
        for (int beat = 0; beat < beeps.Length; beat++)
        {
            conductor.PlayBeatInCrotchets(beeps[beat], beat, group: group);
        }

        string text = CVString.Get("status.lowHealth");
        for (int beat = 0; beat < 4; beat++)
        {
            // Two shades of red a quarter of a beat apart make the sign flicker on each of the
            // four beats.
            Vfx.FlashTextUI("<color=red>" + text + "</color>\n", beat, 0, FlashTextSize, flash: false);
            Vfx.FlashTextUI("<color=#d23131ff>" + text + "</color>\n", beat + 0.25f, 0, FlashTextSize, flash: false);
            // Called for every beat, but the first call sets narratedLowHealth, so the words are
            // queued for beat 0 of the first warned bar only.
            NarrateLowHealth(beat);
        }

        beepCounter--;
    }

    private static void ClearFlashText() => Vfx.FlashTextUI("", 0, 0, ClearedFlashTextSize);

    private void NarrateLowHealth(float beat)
    {
        if (narratedLowHealth)
            return;

        narratedLowHealth = true;
        scrExecuteOnCertainBeat.Add(() => Narration.Say(CVString.Get("status.lowHealth"), NarrationCategory.Notification), beat);
    }

    private void TurnBeatSoundsOn()
    {
        SetBeatSound(Boss, "sndShaker", 1);
        if (GC.twoPlayerMode)
            SetBeatSound(Shadow, "sndShaker", ShadowShakerPitch);
    }

    /// <summary>
    /// The lowest and highest pitch get the same value, so the sound doesn't vary from beat to
    /// beat. The shadow row's 1.3 against the boss row's 1 sets the two apart by ear.
    /// </summary>
    private void SetBeatSound(int row, string sound, float pitch)
    {
        rows[row].rowSound = sound;
        rows[row].rowSoundVolMultiplier = BeatSoundVolume;
        (rows[row].rowSoundMinPitch, rows[row].rowSoundMaxPitch) = (pitch, pitch);
    }

    private void TurnBeatSoundsOff()
    {
        rows[Boss].rowSound = "";
        if (GC.twoPlayerMode)
            rows[Shadow].rowSound = "";
    }

    private void CustomPlayExpression(string expression)
    {
        mBossCharacter.IfAlive()?.PlayExpression(expression, speedMultiplier: 1);
        if (GC.twoPlayerMode)
            mBossCharacter2.IfAlive()?.PlayExpression(expression, speedMultiplier: 1);
    }

    /// <summary>How taken over he is: 2 spins his head wildly, 1 slowly, 0 not at all.</summary>
    private void SetPossessed(int level)
    {
        // Only the idle animation's name is chosen here. FirstWords, StartInterlude and bar 58
        // follow up with CustomPlayExpression to put on the neutral face. Any level other than 1
        // or 2 counts as calm.
        string idle = level switch { 2 => Headspin2, 1 => Headspin, _ => scrChar.Neutral };
        mBossCharacter.IfAlive()?.neutralAnimName = idle;
        if (GC.twoPlayerMode)
            mBossCharacter2.IfAlive()?.neutralAnimName = idle;
    }

    private void PlayDisconnectCues()
    {
        // With narration off the flag stays unset, as no sound has been queued.
        if (playedDisconnectCue || !Narration.IsEnabled)
            return;

        playedDisconnectCue = true;
        PlayPatientCues("sndPatientDisconnect");
    }

    /// <summary>
    /// The period is read from crotchetsPerBar at the time of the call, so it must already be 4, as
    /// StartTheSong sets it. A later change of the bar length doesn't reach pulses that are already
    /// registered.
    /// </summary>
    private void PulseOnEveryBar(float scale, float seconds, float beat) =>
        mPagodaPulses.Add(scrExecuteOnPeriodicBeat.Add(() => PulsePagoda(scale, seconds), conductor.crotchetsPerBar, beat));

    private void PulsePagoda(float scale, float seconds)
    {
        if (mPagoda.IfAlive() is not { } pagoda)
            return;

        // The scale is squared, so 1.03 in the table swells the pagoda to about 1.06 and 1.1 to
        // 1.21.
        pagoda.Node.LocalScale = new Vector3(scale * scale, scale * scale, 1);
        Node node = pagoda.Node;
        // Pulses can come half a beat apart, so the one still settling is stopped first; otherwise
        // two tweens would write the same scale. This finds them because the tween below names the
        // node as its target.
        node.KillTweens();
        Tween.To(() => node.LocalScale.X, value => node.LocalScale = new Vector3(value, value, 1), 1, seconds).WithTarget(node);
    }

    private void SetAllPulses(bool active)
    {
        foreach (scrExecuteOnPeriodicBeat pulse in mPagodaPulses)
        {
            pulse.active = active;
        }
    }

    private void ShowMainBackgrounds(bool show)
    {
        foreach (Background layer in mBackgrounds)
        {
            layer.visible = show;
        }
    }

    /// <summary>Between the second and third phase: he stops, the garden goes, and code falls through the dark.</summary>
    private void StartInterlude()
    {
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.AllRooms);
        // The emitters are switched off rather than destroyed, so that ThirdPhase can use the same
        // ones again.
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Node.Active = false;
        }

        alwaysSkippableCutscene = true;
        // The interlude's talk fills the bottom of the screen, where the skip hint would stand on the box's edge.
        rankscreen.SetSkippableLabelAnchor(Anchor.UpperRight);
        game.SetGameState(GameState.CutsceneSkippable);
        SetPossessed(0);
        CustomPlayExpression(scrChar.Neutral);
        ShowMainBackgrounds(false);
        Vfx.BgColor(Color.Black);
        arrMatrix = Vfx.AddMatrixBackgrounds(room: 0, speed: 1, alpha: 0);
        // The callback keeps this array, so it goes on driving the layers made here even if
        // arrMatrix is assigned again.
        Background[] layers = arrMatrix;
        scrVolumeTracker.Add(value =>
        {
            foreach (Background layer in layers)
            {
                layer.IfAlive()?.SetAlpha(value);
            }
        }, 0, 5);
    }

    /// <summary>The picture is spoiled for a moment: 1 by the glitch, 2 by noise, 3 by noise that rises over two beats.</summary>
    private void AddObstruction(int type, float start, float length)
    {
        Background? overlay = type switch
        {
            1 => Vfx.fxGlitch,
            2 or 3 => Vfx.fxNoise,
            _ => null,
        };
        // Reached for a type other than 1 to 3, and also when the chosen overlay is null. Nothing
        // is scheduled then, so the picture stays as it is.
        if (overlay is null)
        {
            Log.Info("error NOT implemented");
            return;
        }

        scrExecuteOnCertainBeat.Add(() =>
        {
            overlay.visible = true;
            if (type == 3)
            {
                // Starts from transparent each time, since the last rise leaves the noise at full
                // strength. Two beats are about 1.33 seconds at 90 BPM; with a length of 3 the
                // noise then holds for one more beat.
                overlay.SetAlpha(0);
                overlay.tiledSprite.DOFade(1, 2 * conductor.crotchet);
            }
        }, start);
        scrExecuteOnCertainBeat.Add(() => overlay.visible = false, start + length);
    }

    /// <summary>
    /// One point for each call, whatever the hit type, so the bar's maximum is also the number of
    /// hits needed: 24 alone or 48 for two in the first two phases.
    /// </summary>
    public override void OnHit(HitType hitType, Beat beat) => BossBar.DealDamage(hitType, 1, instant: false);

    /// <summary>
    /// A miss cuts short the skip that is playing, so the picture returns to normal at once.
    /// </summary>
    public override void OnMistake(RowEntity? ent = null) => stutter?.EndCurrentStutter();

    public override bool FailLevel(RowEntity ent)
    {
        // The unfinished rank is stored only for the built-in level, not when it was loaded from
        // an external path or is open in the editor.
        if (scnGame.levelToLoadSource != LevelSource.ExternalPath && !editorMode)
            Persistence.SetLevelRank(Level.DojoVirezarod, Rank.NotFinished);
        // Both overlays are hidden now rather than at the beat AddObstruction set for them, so the
        // game-over scene isn't covered by noise.
        Vfx.fxGlitch.visible = false;
        Vfx.fxNoise.visible = false;
        // From here on actions returns before its switch, so no later bar can start a phase, a
        // dialogue or the ending.
        failedLevel = true;
        Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        room0.camera.Shake(30, 20);
        Vfx.KillFlashTextUIAnimations();
        foreach (scrChar boss in new[] { mBossCharacter, mBossCharacter2 }.OfType<scrChar>())
        {
            boss.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        }

        // The times count from the death and ignore the time scale: heart at 2 seconds, spotlight
        // and spoken line at 3, the boss's expression at 5, restart text and dialogue at 8.
        Tween.Sequence()
            .InsertCall(2, () =>
            {
                ent.heart.DoFinalCrack();
                ent.heart.Node.LocalAngle = 0;
            })
            .InsertCall(3, () =>
            {
                Vfx.SpotlightFocusFromCenter(xBossPosition, 0.5f, true, CVUtils.GetMixerGroup(MixerPath.Feedback));
                Narration.Say(CVString.Get("ZizuriraVirezarod.GameOver"), NarrationCategory.Notification);
            })
            .InsertCall(5, () => CustomPlayExpression(GameOverExpression))
            .InsertCall(8, () =>
            {
                game.statusText.Show("status.bossFailRestart", narrate: true);
                PlayGameOverDialogue([], new GameOverBarInfo(-1, GameOverDeathVariants), "GameOver");
            })
            .WithTarget(this)
            .Unscaled();
        // Runs at once, not after the sequence, so the pagoda stops pulsing as soon as the level
        // is failed.
        scrExecuteOnPeriodicBeat.Clear();
        return true;
    }
}
