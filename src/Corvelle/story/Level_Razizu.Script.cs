/*
 * Plays bars 1 to 31 from two switches on conductor.barNumber: preactions mostly places beats,
 * loops and cue sounds, and actions changes rooms, cameras, poses and narration. Bar 1 of
 * preactions builds the cast and the camera containers that bar 1 of actions moves, so preactions
 * has to run first. Steps inside a bar are handed to scrExecuteOnCertainBeat with a beat number,
 * while tweens run in seconds. What one bar sets up is often undone or taken over by a later one,
 * as with beat loops, room fades and held poses, so moving a step means checking its partner.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

// Bars 1 to 31: the verses, the interlude, the chase through the wards and the breath before the last bar.
public sealed partial class Level_Razizu
{
    /// <summary>
    /// A crotchet lasts 60 / 100 = 0.6 seconds, and a bar of eight lasts 4.8; use this to match
    /// tweens in seconds with steps placed on beats.
    /// </summary>
    public const float Bpm = 100;

    /// <summary>
    /// Tick lengths for the beat calls. Third holds 0.5 and goes with SwingSimpleThird; the value
    /// of one third is Triplet.
    /// </summary>
    private const float Third = 0.5f, WholeTick = 1, Triplet = 0.33333334f;
    /// <summary>
    /// Four thirds, passed as the custom swing together with WholeTick and SwingSimpleCustom.
    /// </summary>
    private const float LongSwing = 1.3333334f;
    /// <summary>
    /// Ids that tie OnBeatClassic to later OffBeat and OnBeat calls. They have to differ from one
    /// another, or stopping one singer's loop would touch another's.
    /// </summary>
    private const int Patient1Loop = 2, DoctorSwingLoop = 11, DoctorLoop = 1, Patient1SwingLoop = 12;
    private const float RoomFadeSeconds = 2;
    private const float ShortTween = 0.5f;
    private const float RowVolume = 0.7f;

    /// <summary>
    /// The chase's rows keep their balance (the politician loudest, then the doctor and Mr Halvek) but not its level: at
    /// 1.6 times their sound the four rows striking together with the song went past full scale.
    /// </summary>
    private const float ChaseVolume = 1 / 1.6f;
    private const string Walking = "walking";

    private static readonly Vector3 Mirrored = new(-1, 1, 1);

    /// <summary>
    /// Bars without a case, such as 4, 5 and 8, also fall through to FinalePreactions, so that
    /// method is called for more than the bars after 31.
    /// </summary>
    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1: StartTheSong(); break;
            case 2:
                // Dog mode has two title backgrounds instead of this text; actions swaps them in
                // this same bar.
                if (!dogMode)
                    mBossStageText?.Play(1, 1, 1);
                // Each ConnectCue here has a NarrateRow in actions for the same bar, row and beat,
                // so the two move together.
                ConnectCue(Patient1, 7);
                break;
            case 3: OnBeatClassic(Patient1Loop, Patient1, 1, Third, beatType: SwingBeatType.SwingSimpleThird); break;
            case 6: ConnectCue(Doctor, 7); break;
            case 7:
                OffBeat(Patient1Loop);
                OnBeatClassic(DoctorSwingLoop, Doctor, 1, WholeTick, beatType: SwingBeatType.SwingSimpleCustom, customSwing: LongSwing);
                break;
            case 9:
                OffBeat(DoctorSwingLoop);
                OnBeatClassic(DoctorLoop, Doctor, 1, Third, beatType: SwingBeatType.SwingSimpleThird);
                break;
            // This beat comes on top of DoctorLoop, which was started in bar 9 and is not switched
            // off until bar 13.
            case 11: AddBeat(Patient1, 4, Third, SwingBeatType.SwingSimpleThird); break;
            case 13:
                OffBeat(DoctorLoop);
                // Turns the loop from bar 7 back on by its id alone, so its row, tick and swing
                // are those given there.
                OnBeat(DoctorSwingLoop);
                OnBeatClassic(Patient1SwingLoop, Patient1, 1, WholeTick, beatType: SwingBeatType.SwingSimpleCustom, customSwing: LongSwing);
                break;
            // Ends both swing loops left from bar 13. The chase uses no loops: its beats are
            // placed one by one with AddBeat.
            case 15: game.OffAllBeatLoops(); break;
            case 22: PrepareTheChase(); break;
            case 23:
                AddBeat(Patient2, 1, Third, SwingBeatType.SwingSimpleThird);
                AddBeat(Doctor, 5, Third, SwingBeatType.SwingSimpleThird);
                break;
            case 24:
                AddBeat(Patient2, 1, Third, SwingBeatType.SwingSimpleThird);
                AddBeat(Doctor, 4, Triplet);
                AddBeat(Patient1, 6, Third, SwingBeatType.SwingCustomReverse, Triplet);
                break;
            case 25:
                AddBeat(Patient2, 1, Third, SwingBeatType.SwingSimpleThird);
                AddBeat(Doctor, 3.75f, 0.25f);
                ConnectCue(PoliticianRow, 7);
                break;
            case 26:
                AddBeat(PoliticianRow, 0, Triplet);
                AddBeat(PoliticianRow, 4, Triplet);
                AddBeat(Patient2, 1, Third, SwingBeatType.SwingSimpleThird);
                AddBeat(Doctor, 7.1f, 0.288f);
                break;
            case 27:
                AddBeat(PoliticianRow, 3, Triplet);
                AddBeat(Patient2, 4, WholeTick, SwingBeatType.SwingSimpleCustom, LongSwing);
                AddBeat(Patient1, 4, WholeTick, SwingBeatType.SwingSimpleCustom, LongSwing);
                break;
            case 28:
                AddBeat(PoliticianRow, 1, Triplet);
                AddBeat(Doctor, 5, Third, SwingBeatType.SwingSimpleThird);
                break;
            case 29:
                AddBeat(PoliticianRow, 1, Triplet);
                AddBeat(Patient2, 4, WholeTick, SwingBeatType.SwingSimpleCustom, LongSwing);
                AddBeat(Patient1, 4, WholeTick, SwingBeatType.SwingSimpleCustom, LongSwing);
                AddBeat(Doctor, 5, Third, SwingBeatType.SwingSimpleThird);
                break;
            case 30:
                AddBeat(PoliticianRow, 1, Triplet);
                AddBeat(Doctor, 4, 0.6666667f);
                break;
            // The breath is one crotchet shorter than the eight set in bar 1, 4.2 seconds instead
            // of 4.8, and the new length stays until it is set again.
            case 31: conductor.crotchetsPerBar = 7; break;
            default: FinalePreactions(); break;
        }
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1: OpenTheFirstRooms(); break;
            case 2:
                if (dogMode)
                {
                    // The first title card gives way to the second, which LoadBigAssets left
                    // invisible; bar 3 then fades that one out over one crotchet.
                    corvellePupBg?.visible = false;
                    byQuillmarchBg?.visible = true;
                    // A length in seconds where a beat is wanted: the rooms open 2.4 crotchets into the bar.
                    Rooms("1,0", [0.5f, 0.5f], conductor.crotchet * 4);
                    // Bar 1 leaves this at 0 in dog mode. The rooms above open on a later beat, so
                    // the one-second duration is already in force by then.
                    Vfx.roomsAnimationDuration = 1;
                }

                NarrateRow(Patient1, 7);
                break;
            case 3:
                if (dogMode)
                    byQuillmarchBg?.FadeOut(conductor.crotchet);
                game.handControllerOnTop.Node.Active = false;
                game.SetGameState(GameState.Handmode);
                break;
            case 6: NarrateRow(Doctor, 7); break;
            case 7: TurnToTheDoctor(); break;
            case 9:
                veduz?.PlayExpression("singing");
                // PlayExpression changes the pose at once, while SetAnimations only names the
                // poses for later results. A barely hit shows the missed pose here.
                SetAnimations(veduz, "singing", scrChar.Missed, scrChar.Missed, scrChar.Happy);
                break;
            case 11:
                Vfx.FadeIn(RoomFadeSeconds, 1, 4);
                Vfx.FadeOut(RoomFadeSeconds, 1, 6);
                break;
            case 12: Narrate("Razizu.d3", 6.5f); break;
            case 13: WalkToHim(); break;
            case 15: TheInterlude(); break;
            case 22: TheChase(); break;
            case 23: TheRun(); break;
            case 24:
                foreach (Node child in game.rooms[0].backgroundContainerWorldspace.Children)
                    child.Active = false;
                Rooms("2d,1,0", null, 6);
                break;
            case 25:
                Rooms("2,1d,0", null, 1);
                NarrateRow(PoliticianRow, 7);
                Narrate("Razizu.d6", 7.5f);
                break;
            case 26:
                Rooms("2,0d,3");
                Rooms("2,0,3d", null, 6.2f);
                break;
            case 27:
                // Assigning the field is enough: Update2 multiplies it into the ward's scroll
                // speed every frame, except during a trip, when the trip's tween does so.
                runningSpeed = FastRunningSpeed;
                // The last argument is the row's own room. With the two hooks from TheRun, all
                // four rows now shake their rooms.
                scrExecuteOnEveryHB.Add(() => Vfx.ShakeCam(2, 3, 1), Patient1);
                scrExecuteOnEveryHB.Add(() => Vfx.ShakeCam(2, 3, 2), Patient2);
                // Heights follow the order of the rooms and add up to 1: a quarter each for rooms
                // 2 and 1, nothing for room 0 and half for room 3.
                Rooms("2,1,0d,3", [0.25f, 0.25f, 0, 0.5f], 2.8f);
                break;
            case 28: TheCallForHelp(); break;
            case 29:
                Vfx.ShakeCam(40, 3, 0);
                Vfx.Flash(0, 0.5f, 1);
                Rooms("0,3", null, 0.5f);
                Rooms("2,1,0,3", null, 3.2f);
                break;
            case 30: TheLastStretch(); break;
            default: FinaleActions(); break;
        }
    }

    /// <summary>
    /// The row sounds go onto entries of rows that exist before MakeTheCast; only the ent of each
    /// row has to wait for the cast. songsUsed must have been filled by Init.
    /// </summary>
    private void StartTheSong()
    {
        SetRowSound(Doctor, "sndShaker");
        SetRowSound(Patient1, "sndHatTight", RowVolume, -0.5f);
        SetRowSound(Patient2, "sndStick", RowVolume, 0.5f);
        SetRowSound(PoliticianRow, "sndPunch");
        SetClapSounds();
        SetBPM(Bpm);
        PlayMusic(songsUsed![0]);
        conductor.crotchetsPerBar = 8;
        MakeTheCast();
    }

    private static void SetClapSounds()
    {
        CVGameSounds.Set(GameSoundType.ClapSoundP1Classic, "sndClapHit", 1);
        CVGameSounds.Set(GameSoundType.ClapSoundP2Classic, "sndClapHitP2", 1);
    }

    /// <summary>
    /// Without a volume or pan the row plays at full volume in the centre. PrepareTheChase later
    /// changes the volumes alone, so the sounds and pans chosen here last into the chase.
    /// </summary>
    private void SetRowSound(int row, string sound, float volume = 1, float pan = 0)
    {
        rows[row].rowSound = sound;
        rows[row].rowSoundVolMultiplier = volume;
        rows[row].rowSoundPan = pan;
    }

    private void OpenTheFirstRooms()
    {
        Vfx.SetSpriteMode(SpriteMode.Outline, Color.Black, glowPower: 1);
        // A zero duration makes the first layout appear at once, with room 0 filling the height.
        // Only then is the duration raised, so that the move to two halves is seen; dog mode keeps
        // room 0 full for its titles until bar 2.
        Vfx.roomsAnimationDuration = 0;
        Rooms("1,0", [0, 1]);
        if (!dogMode)
        {
            Vfx.roomsAnimationDuration = 1;
            Rooms("1,0", [0.5f, 0.5f]);
        }

        game.rooms[1].rowContainer.LocalPosition = new Vector3(633, -26, 0);
        game.rooms[1].rowContainer.LocalY = game.rooms[2].rowContainer.LocalY = -26;
        game.rooms[1].backgroundContainerWorldspace.LocalPosition = new Vector3(0, 33, 0);
        game.rooms[2].backgroundContainerWorldspace.LocalPosition = new Vector3(0, 33, 0);
        // The camera containers are filled by MakeTheCast, hence the null-forgiving marks. This
        // one glides 100 units in 10 seconds.
        cameraContainer1!.LocalPosition = new Vector3(531, 0, -200);
        SnappedTweenX(cameraContainer1, 631, 10);
        cameraContainer2!.LocalPosition = new Vector3(0, 0, -200);
        game.handControllerOnTop.Show(false);
        NarrateDescription("Razizu.d1");
    }

    /// <summary>
    /// Hands the picture from room 1 to room 0: both fades take two seconds, so they cross. The
    /// container and camera are placed before the fade shows them.
    /// </summary>
    private void TurnToTheDoctor()
    {
        veduz?.happyAnimName = "";
        game.rooms[0].backgroundContainerWorldspace.LocalPosition = new Vector3(0, 33.18f, 0);
        doctor1RowContainer!.LocalPosition = new Vector3(1503, -27, 0);
        doctor1RowContainer.LocalScale = Mirrored;
        Vfx.FadeIn(RoomFadeSeconds, 0);
        Vfx.FadeOut(RoomFadeSeconds, 1);
        cameraContainer0!.LocalPosition = new Vector3(1247, 0, -200);
        SnappedTweenX(cameraContainer0, 1163, 10);
        Narrate("Razizu.d2", 5);
    }

    private void WalkToHim()
    {
        Vfx.FadeIn(RoomFadeSeconds, 1, 1);
        // The row container has been mirrored since bar 7, so a second flip on the doctor gives -1
        // x -1 = 1 and turns the figure round. Dog mode skips it, and MakeTheCast flips the
        // interlude lyrics there instead.
        if (!dogMode)
            veduz?.Node.LocalScale = Mirrored;
        veduz?.PlayExpression(Walking);
        SetAnimations(veduz, Walking, "", "", "");
        // Row and camera share the 12 seconds, so the camera keeps up with the walk: 1503 to 841
        // is 662 units for the row, and 1163 to 531 is 632 for the camera. The camera's 10-second
        // glide from bar 7 is long over.
        doctor1RowContainer?.TweenLocalX(841, 12);
        cameraContainer0?.TweenLocalX(531, 12);
    }

    /// <summary>
    /// TheChase puts back what is changed here: the game state, the strips, the backgrounds, the
    /// foreground tint, the doctor's row and the dummy. A new change needs its reverse there.
    /// </summary>
    private void TheInterlude()
    {
        alwaysSkippableCutscene = true;
        game.SetGameState(GameState.CutsceneSkippable);
        Rooms("1d,0");
        veduz?.PlayExpression("conversing");
        mrHalvekDummy?.TweenOpacity(1, ShortTween, Ease.Linear);
        mrHalvekDummy?.TweenColor(Color.Black, Color.Clear, ShortTween, Ease.Linear);
        veduzRow?.FadeOutRowExceptChar(1, ShortTween);
        Vfx.DarkenBackgrounds(0, 2, 0.7f);
        TweenForegroundColor("A9A9A9FF", 2);
        Vfx.SetHorizontalStripsVisible(false);
    }

    /// <summary>
    /// The volumes work out at 1.4 / 1.6 = 0.875 for the doctor, 0.75 for Patient1, 0.625 for
    /// Patient2 and 1 for the politician, replacing those from StartTheSong.
    /// </summary>
    private void PrepareTheChase()
    {
        ConnectCue(Patient2, 0);
        foreach (LyricsGame? lyrics in new[] { lyrics1, lyrics2, lyrics3, lyrics4 })
            lyrics?.offset = 0;
        AddBeat(Patient2, 1, WholeTick, SwingBeatType.SwingSimpleCustom, LongSwing);
        SetClapSounds();
        (rows[Doctor].rowSoundVolMultiplier, rows[Patient1].rowSoundVolMultiplier) = (1.4f * ChaseVolume, 1.2f * ChaseVolume);
        (rows[Patient2].rowSoundVolMultiplier, rows[PoliticianRow].rowSoundVolMultiplier) = (ChaseVolume, 1.6f * ChaseVolume);
        AddBeat(Doctor, 5, Third, SwingBeatType.SwingSimpleThird);
    }

    private void TheChase()
    {
        Vfx.SetHorizontalStripsVisible(true);
        veduzRow?.character.PlayExpression(scrChar.Neutral, disableOverride: true);
        mrHalvekDummy?.TweenOpacity(0, ShortTween);
        mrHalvekDummy?.TweenColor(Color.Clear, Color.Clear, ShortTween, Ease.Linear);
        game.SetGameState(GameState.Handmode);
        TweenForegroundColor(Color.White, ShortTween);
        Vfx.LightenBackgrounds(0, ShortTween);
        // The ward stays black, with Patient2 lying in it, until TheRun brings it back with a
        // flash one bar later.
        SetWardAlpha(mainWard2, 0);
        veduzRow?.FadeInRow(ShortTween);
        Rooms("2,0");
        if (!dogMode && patient2 is { } wife)
        {
            // keepAnimation holds the pose through the bar, which is why the PlayExpression calls
            // here pass ignoreKeep. TheRun lifts the hold.
            wife.keepAnimation = true;
            wife.PlayExpression("lyingdown", ignoreKeep: true);
            (wife.neutralAnimName, wife.happyAnimName, wife.barelyAnimName, wife.missedAnimName) =
                ("gettingup", "gettingup", "gettingup", "gettingup");
            wife.PlayExpression("lyingdown", ignoreKeep: true);
        }

        // Bars 13 and 14 last 9.6 seconds, so the 12-second walk reaches 2.4 seconds into the
        // interlude. Completing it puts the camera at 531 before the new glide, even if the
        // interlude was cut short.
        cameraContainer0?.KillTweens(complete: true);
        cameraContainer0?.TweenLocalX(501, 3);
        NarrateRow(Patient2, 0);
        Narrate("Razizu.d4", 0.5f);
    }

    private void TheRun()
    {
        RowEntity wifeRow = rows[Patient2].ent;
        wifeRow.shaderDataSource = null;
        wifeRow.FlashChildren(2, 1);
        Vfx.Flash(2, 0.5f, 1);
        SetWardAlpha(mainWard2, 1);
        Vfx.SetSpriteMode(SpriteMode.Outline, Color.Black, glowPower: 1);
        Vfx.roomsAnimationDuration = 1;
        if (patient2 is { } wife)
        {
            wife.keepAnimation = false;
            // Passing the present neutral name keeps it: outside dog mode that is still the
            // gettingup set by TheChase.
            SetAnimations(wife, wife.neutralAnimName, scrChar.Missed, scrChar.Barely, scrChar.Happy);
            if (!dogMode)
                wife.PlayExpression("gettingup");
        }

        SetAnimations(veduz, Walking, scrChar.Missed, scrChar.Missed, "happywalking");
        veduz?.PlayExpression(Walking);
        // Trip and Update2 work as a pair: Trip slows the ward on a miss and starts a countdown,
        // and Update2 runs it down and restores the speed. CallForHelp clears the hit hook.
        scrExecuteOnHit.Add(Trip, HitType.AnyMiss, persistent: true, rowID: Doctor, overwrite: true);
        scrExecuteOnEveryHB.Add(() => Vfx.ShakeCam(2, 2, 0), Doctor);
        scrExecuteOnEveryHB.Add(() => Vfx.ShakeCam(3, 2, 3), PoliticianRow);
        scrExecuteOnUpdate.Add(Update2);
        mainWard0?.legacyScroll = true;
        Narrate("Razizu.d5", 7.5f);
        runningSpeed = NormalRunningSpeed;
    }

    private void TheCallForHelp()
    {
        Rooms("2,1,0,3d", [0.25f, 0.25f, 0.5f, 0], 3.2f);
        Rooms("2d,1d,0", null, 5);
        game.rooms[0].cvCamera.Node.LocalY = RoomCameraY;
        scrExecuteOnCertainBeat.Add(CallForHelp, 5);
        // Holds the doctor's pose from here on, so CallForHelp has to pass ignoreKeep to change it
        // on beat 5.
        veduz?.keepAnimation = true;
    }

    private void CallForHelp()
    {
        if (veduz is not { } doctor)
            return;

        doctor.PlayExpression("needsomehelp", disableOverride: true, ignoreKeep: true);
        if (!dogMode)
            veduzFire?.Active = true;
        doctor.usesOwnShaderData = true;
        // The border starts as the same colour with no opacity, so the tween only fades it in and
        // does not shift its hue.
        doctor.SetBorderColor(CVEditorUtils.HexToColor("EADB10FF").WithAlpha(0));
        doctor.TweenBorder(CVEditorUtils.HexToColor("EADB10FF"), 1);
        // A trip already under way runs its course: its slowdown carries the falling speed down to the ward.
        scrExecuteOnHit.Clear(clearUnoverwritables: true);
        // Brings the base speed to 0 in a second. The trip factor is left alone, as Update2 would
        // raise it again.
        Tween.Between(runningSpeed, 0, 1, value => runningSpeed = value).WithTarget(doctor);
        scrExecuteOnCertainBeat.Add(() =>
        {
            bgHelpSpotlight?.FadeIn(1);
            TweenForegroundColor("BDBDBDFF", 1);
        }, 0.1f);
    }

    private void TheLastStretch()
    {
        veduzFire?.Active = false;
        // The fades start two thirds of a crotchet apart, 0.4 seconds at this tempo, which is also
        // the length of each fade, so rooms 1, 2 and 3 go dark one after the other.
        Vfx.FadeOut(0.4f, 1, 4);
        Vfx.FadeOut(0.4f, 2, 4.6666665f);
        Vfx.FadeOut(0.4f, 3, 5.3333335f);
        scrExecuteOnCertainBeat.Add(() =>
        {
            // lyrics1 is left out, since the doctor's room stays in view.
            foreach (LyricsGame? lyrics in new[] { lyrics2, lyrics3, lyrics4 })
                lyrics?.Node.Active = false;
        }, 4);
        Rooms("2d,1d,0,3d", null, 6);
        Vfx.Flash(0, 8);
        // Beat 9 lies beyond the eight crotchets of bar 30, so the verdict falls in bar 31.
        scrExecuteOnCertainBeat.Add(TheVerdict, 9);
    }

    /// <summary>A camera's glide in whole units, so that the pixels do not swim.</summary>
    private static void SnappedTweenX(Node node, float x, float seconds) =>
        Tween.Between(node.LocalX, x, seconds, value => node.LocalX = MathF.Round(value)).WithTarget(node);

    /// <summary>
    /// Mind the order of the names: neutral, missed, barely, happy. The pose on screen stays until
    /// something plays a new one.
    /// </summary>
    private static void SetAnimations(scrChar? who, string neutral, string missed, string barely, string happy)
    {
        if (who is null)
            return;

        (who.neutralAnimName, who.missedAnimName, who.barelyAnimName, who.happyAnimName) = (neutral, missed, barely, happy);
    }

    /// <summary>Shows the rooms in that order, now or on a beat of this bar.</summary>
    private static void Rooms(string order, float[]? heights = null, float? beat = null)
    {
        // Only a missing beat means now; 0 is a real beat and is scheduled like the others.
        if (beat is { } onBeat)
            scrExecuteOnCertainBeat.Add(() => Vfx.ShowRooms(order, heights), onBeat);
        else
            Vfx.ShowRooms(order, heights);
    }

    private void Narrate(string key, float beat) => scrExecuteOnCertainBeat.Add(() => NarrateDescription(key), beat);

    private void NarrateRow(int row, float beat) =>
        scrExecuteOnCertainBeat.Add(() => Narration.NarrateRowInfo(rows[row], NarrateInfoType.Connect, soundOnly: true), beat);

    /// <summary>The sound of a patient connecting, for players who listen rather than look.</summary>
    private void ConnectCue(int row, float crotchet)
    {
        // The cue is panned like the row's own sound, so a listener can tell where the patient is.
        if (Narration.IsEnabled)
            conductor.PlayBeatInCrotchets("sndPatientConnect", crotchet, 1, CVUtils.GetMixerGroup(MixerPath.Cuesounds), 1,
                rows[row].rowSoundPanAdjustedFor2P);
    }
}
