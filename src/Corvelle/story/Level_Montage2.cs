using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The second half of the montage, the night every patient comes back to help. The level file brings the rows, the rooms
/// and the song; this class brings the music pouring out of Tavo's ward and his piano roll, Rusko's scoreboard, the
/// peeks through the dancing windows, the counting lyric, Tavo's catch and a failure that the file stages section by
/// section and that the last section can no longer reach.
/// </summary>
public sealed class Level_Montage2 : LevelBase
{
    public const int CheckpointBar = 286, EarlyCheckpointBar = 213, SkipToBar = 210;

    /// <summary>A death from here on, in the last bars, has game overs of its own.</summary>
    public const int LastBarsGameOverBar = 289;
    public const int NoHappyBar = 60, HappyAgainBar = 174, CatchQuietBar = 189, CatchBar = 191, CatchOverBar = 192;
    public const int FirstHoldBar = 60, LastHoldBar = 75;

    /// <summary>From this section value on (<c>i9</c>) a failure does nothing: the story goes on whatever happens.</summary>
    public const int LastFailingSection = 2;

    /// <summary>The row whose patient's animations the bar script mutes and frees again.</summary>
    public const int ScriptedRow = 5;

    public const int CountingLyricId = 27;

    private const int TavoRoom = 1, TextPeekRoom = 2;
    private const int HandPeekXDancer = 0, HandPeekYDancer = 2;
    private const float TextPeekScale = 0.5f;
    private const float MidiBelowTheRoom = 149 + 198;
    private const float SpiralWarmupSeconds = 200, NoteFadeSeconds = 4, NoteAlpha = 0.8f;

    internal static readonly List<GameOverBarInfo> GameOverBars = [new(EarlyCheckpointBar, [1, 1, 1, 1]), new(LastBarsGameOverBar, [1, 1, 1])];
    internal static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1, 1, 1]);

    public string dialogueName = "diaMontage";
    public bool missedOnce;
    public scrOffhandParticles? offhandParticles;
    public TavoMidi? tavoMidi;
    public LyricsGame? countingLyric;
    private CVAthleteWard? _stadium;

    private bool heartGaveOut;

    public Level_Montage2(CVLevelData data)
        : base(data)
    {
    }

    /// <summary>Rusko's stadium in the first room, found the first time it is asked for.</summary>
    public CVAthleteWard? stadium => _stadium ??= ScriptExtra(room0.athleteWard?.Get<CVAthleteWard>(), "athlete ward in room 1");

    public override void Init()
    {
        checkpointBarsDesc = [CheckpointBar, EarlyCheckpointBar];
        game.barToSkipToOnSlash = SkipToBar;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        noBossFail = manualHeartCrack = true;
        levelType = LevelType.Boss;
        bossActNum = 7;
        LoadTavosMusic();
        ink?.Load(dialogueName);
        yield return Wait.NextFrame;
    }

    /// <summary>The notes and spirals over Tavo's room, and his piano roll below it, all waiting until the file wants them.</summary>
    private void LoadTavosMusic()
    {
        var tavosRoomMiddle = new Vector3(Stage.Width / 2 + TavoRoom * CVRoom.RoomsXOffset, Stage.Height / 2, 0);
        offhandParticles = LoadLevelAsset("CVHoodieBoyWard/Offhand/OffhandParticles").Get<scrOffhandParticles>();
        if (offhandParticles is { } particles)
        {
            particles.spiralTrans.Position = tavosRoomMiddle;
            foreach (ParticleEmitter spiral in particles.spiralSystems)
            {
                spiral.Lifetime = new Spread(spiral.Lifetime.Min * 2, spiral.Lifetime.Max * 2);
                spiral.Prewarm = false;
                spiral.Stop(clear: true);
            }

            particles.ToggleAllSystemsActive(false);
        }

        tavoMidi = LoadLevelAsset(TavoMidi.TemplateName).Get<TavoMidi>();
        if (tavoMidi is { } roll)
        {
            roll.Node.Position = tavosRoomMiddle - new Vector3(0, MidiBelowTheRoom, 0);
            roll.Node.Active = false;
        }
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        scnGame.pauseBlocked = false;
        missesToCrackHeart = rankLowerBounds[Rank.D];
        if (game.barToScrubTo > 0 && !editorMode)
            missedOnce = true;
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case NoHappyBar:
                MutePatient(noHappy: true);
                break;
            case HappyAgainBar:
                MutePatient(noHappy: false);
                break;
            case CatchQuietBar:
                MutePatient(noHappy: true, noMiss: true);
                break;
            case CatchBar:
                CatchOn(HitType.EarlyOnly, "tavoCatchEarly");
                CatchOn(HitType.Hit, "tavoCatchPerfect");
                CatchOn(HitType.LateOnly, "tavoCatchLate");
                break;
            case CatchOverBar:
                MutePatient(noHappy: false, noMiss: false);
                scrExecuteOnHit.Clear(clearUnoverwritables: true);
                break;
        }
    }

    /// <summary>Whether the scripted row's patient may cheer at a hit and, when given, wince at a miss.</summary>
    private void MutePatient(bool noHappy, bool? noMiss = null)
    {
        if (ScriptRow(ScriptedRow)?.character is not { } patient)
            return;

        patient.noHappy = noHappy;
        patient.noMiss = noMiss ?? patient.noMiss;
    }

    /// <summary>However the catch is pressed on any row, the file shows Tavo catching it that way.</summary>
    private void CatchOn(HitType hitType, string tag) =>
        scrExecuteOnHit.Add(() => RunEventsWithTag(tag), hitType, persistent: true, overwrite: false);

    public override void OnHit(HitType hitType, Beat beat)
    {
        if (stadium is { trackingScore: true } board)
            board.UpdateScoreboard(hitType, (float)conductor.currentBeat, home: beat.player == CVPlayer.P1);
        if (conductor.barNumber is >= FirstHoldBar and <= LastHoldBar && hitType != HitType.Hit && beat.hasHeldPulses)
            RunEventsWithTag("showHold");
    }

    public override void OnMistake(RowEntity? ent = null)
    {
        missedOnce = true;
        if (numMistakes > missesToCrackHeart)
            FailBoss();
        else
            UpdateAllHearts();
    }

    /// <summary>
    /// The heart gives out: the song and the beats stop, a death is counted and the file's "FailLevel" stages it, once a
    /// run however many misses past the limit arrive together. Once the file has moved past its last failing section
    /// nothing happens, however many beats are missed.
    /// </summary>
    [Scriptable]
    public void FailBoss()
    {
        if (i9 > LastFailingSection || heartGaveOut)
            return;

        heartGaveOut = true;
        game.FailLevelLite();
        game.AddLevelDeath();
        RunEventsWithTag("FailLevel");
    }

    /// <summary>Each section of the file stages its own failure, under "FailLevel_" and the section's number.</summary>
    [Scriptable]
    public void FailSection() => RunEventsWithTag("FailLevel_" + i9);

    [Scriptable]
    public void RunGameOverDialogue() => PlayGameOverDialogue(GameOverBars, GenericGameOver, "GameOver_Montage2");

    /// <summary>The music of Tavo's songs: spirals that start as if they had always turned, and a piano roll whose notes fade in.</summary>
    [Scriptable]
    public void ToggleMidi(bool toggle)
    {
        foreach (ParticleEmitter spiral in offhandParticles?.spiralSystems ?? [])
        {
            spiral.Node.Active = toggle;
            if (toggle)
            {
                spiral.Simulate(SpiralWarmupSeconds);
                spiral.Play();
            }
            else
            {
                spiral.Stop();
            }
        }

        if (tavoMidi is not { } roll)
            return;

        foreach (TavoMidi.Note note in roll.patterns.SelectMany(pattern => pattern.notes))
        {
            if (note.renderer is { } sprite)
                Tween.Between(0f, NoteAlpha, NoteFadeSeconds, alpha => sprite.Alpha = alpha).Eased(Ease.InSine).WithTarget(sprite);
        }

        roll.Node.Active = toggle;
    }

    [Scriptable]
    public void SetScoreboardLights(bool home, string text, int startIndex) =>
        stadium?.SetScoreboardLightsWithString(home, text, startIndex, eraseLightsToRight: true);

    [Scriptable]
    public void ClearAllScoreboardLights() => stadium?.ClearAllLights();

    [Scriptable]
    public void SetTrackingScore(bool on) => stadium?.trackingScore = on;

    /// <summary>The child row then moves, turns and scales with its parent, so one effect on the parent moves both.</summary>
    [Scriptable]
    public void LinkRowsSoIDontHaveToVFXThis(int parentID, int childID)
    {
        if (ScriptRow(parentID) is { } parent && ScriptRow(childID) is { } child)
            child.Node.SetParent(parent.Node, keepWorldPose: true);
    }

    [Scriptable]
    public void UnlinkRow(int rowID, int room)
    {
        if (ScriptRow(rowID) is { } row && game.rooms.ElementAtOrDefault(room) is { } home)
            row.Node.SetParent(home.rowContainer, keepWorldPose: true);
    }

    [Scriptable]
    public void InfectAll()
    {
        foreach (RowEntity row in RowEntities())
            row.heart.QuickInfect();
    }

    /// <summary>One hand reaches out to catch: rooms 1 to 3 have their own hands, 4 is the pair on top, anything else room 0's.</summary>
    [Scriptable]
    public void ToggleCatching(int room, bool rightHand, bool on)
    {
        scrHandController hands = room switch
        {
            1 => game.handController1,
            2 => game.handController2,
            3 => game.handController3,
            scrHandController.OnTopRoomIndex => game.handControllerOnTop,
            _ => game.handController0,
        };
        (rightHand ? hands.rightArm : hands.leftArm).ToggleCatching(on);
    }

    [Scriptable]
    public void EnableTextPeek() => PeekInto(game.rooms[TextPeekRoom], on: true, TextPeekScale);

    [Scriptable]
    public void DisableTextPeek() => PeekInto(game.rooms[TextPeekRoom], on: false, 1);

    /// <summary>Room 0's peek looks where the first window stands across and the third stands up and down: at the hands.</summary>
    [Scriptable]
    public void EnableHandPeek()
    {
        if (game.windowChoreographer?.dancers is { } dancers
            && dancers.ElementAtOrDefault(HandPeekXDancer) is { } across && dancers.ElementAtOrDefault(HandPeekYDancer) is { } upright)
            room0.ManualCalibratePeek((across.currentWindowCenterPos.x, upright.currentWindowCenterPos.y));
        PeekInto(room0, on: true, room0.customPeekScale);
    }

    [Scriptable]
    public void DisableHandPeek() => room0.peekWindowMode = false;

    private static void PeekInto(CVRoom room, bool on, float scale)
    {
        (room.windowPeekIndex, room.customPeekScale, room.peekWindowMode) = (0, scale, on);
    }

    [Scriptable]
    public void FindLyric() => countingLyric = Vfx.allLyrics.GetValueOrDefault(CountingLyricId);

    [Scriptable]
    public void ReplaceLyric(string text)
    {
        if (countingLyric.IfAlive() is { } lyric)
            lyric.textDisplay.Text = text;
    }

    /// <summary>A run that started past the start, or missed before, cannot end on a perfect score.</summary>
    [Scriptable]
    public void AddMistakeIfMissed()
    {
        if (missedOnce && numMistakes < 1)
            game.mistakesManager.AddMistake(CVPlayer.P1, 0, 1);
    }

    [Scriptable]
    public void HideAllCharacters()
    {
        foreach (RowEntity row in RowEntities())
            row.Hide(keepCharacterVisible: false, effects: false);
    }

    /// <summary>The level file calls this where the windows stop dancing and go back to their places.</summary>
    [Scriptable]
    public void CancelWindowDance() => game.windowChoreographer?.Cancel();

    private IEnumerable<RowEntity> RowEntities() => rows.Select(row => row?.ent).OfType<RowEntity>();
}
