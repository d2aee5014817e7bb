using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>
/// One run of one level. A level file plays as a plain instance; a story level derives from it and fills in the hooks.
/// </summary>
public partial class LevelBase : CVClass
{
    public const float DefaultBPM = 100;
    public const int DefaultCrotchetsPerBar = 8;

    private const float LowHealthTintAlpha = 0.2f;
    private const float FakePauseDimming = 0.6f;

    public static string levelHash = "";

    /// <summary>The level's document; null for a story level that is all script.</summary>
    public CVLevelData? data;

    public bool loadingSuccessful = true;

    /// <summary>The document's own list, so that a change to one is a change to the other.</summary>
    public List<LevelEvent_Base> levelEvents = [];

    /// <summary>The events by the whole text of their tag, brackets included.</summary>
    public readonly Dictionary<string, List<LevelEvent_Base>> taggedEvents = [];

    public readonly Dictionary<string, SoundClip> preparedAudioClips = [];
    public readonly Dictionary<string, CustomAnimationData> customCharacterData = [];

    /// <summary>The decorations by their id.</summary>
    public readonly Dictionary<string, CustomSprite> sprites = [];

    public LevelType levelType = LevelType.Regular;

    /// <summary>Where skipping or finishing a tutorial leads.</summary>
    public Level levelToSkipTo = Level.None;

    /// <summary>The level has four rooms instead of one.</summary>
    public bool multiroom;

    /// <summary>The level's own staging of a game over has begun: no more events run.</summary>
    public bool failedLevel;

    public bool missedAny;
    public float deltaTime;

    public LevelBase()
    {
        baseInit();
        Init();
    }

    /// <summary>Attaches the document after <see cref="Init"/> has run.</summary>
    public LevelBase(CVLevelData? data)
        : this()
    {
        if (data is not null)
            Attach(data);
    }

    public static MixerGroup? musicGroup => field ??= CVUtils.GetMixerGroup(MixerPath.LevelMusic);

    public Row[] rows => game.rows;

    public CVRoom room0 => game.rooms[0];
    public CVRoom room1 => game.rooms[1];
    public CVRoom room2 => game.rooms[2];
    public CVRoom room3 => game.rooms[3];

    public RowEntity? rowEnt0 => rows[0].ent;
    public RowEntity? rowEnt1 => rows[1].ent;
    public RowEntity? rowEnt2 => rows[2].ent;
    public RowEntity? rowEnt3 => rows[3].ent;

    public Camera tkCam => room0.camera;

    public Rankscreen rankscreen => game.rankscreen;

    public bool skippedLastSkippableCutscene => game.skippedLastSkippableCutscene;

    public bool dialogueTickerSounds => dialogTickerSounds;

    public bool isScrubbing => conductor.isScrubbing || conductor.runningScrubToNextBar;

    public bool shouldMakeHealthBar => levelType == LevelType.Boss && game.currentLevel is not Level_Razizu;

    /// <summary>Setting it lets the only heart last exactly as long as the run can still earn a B.</summary>
    public bool isOneRowButNotBoss
    {
        set
        {
            if (value)
                missesToCrackHeart = rankLowerBounds[Rank.B] + 1;
        }
    }

    /// <summary>Runs at the end of construction, before there is a document.</summary>
    public virtual void Init() { }

    /// <summary>A latency before each bar, after the document's events have had their turn.</summary>
    public virtual void preactions() { }

    /// <summary>At the start of each bar on screen, after the document's events have had their turn.</summary>
    public virtual void actions() { }

    public virtual void Update() { }

    public virtual void LevelEventWasRun(LevelEvent_Base levelEvent) { }

    public virtual void OnMistake(RowEntity? ent = null) { }

    public virtual void OnHit(HitType hitType, Beat beat) { }

    public virtual void OnHeldPress(HitType hitType, Beat beat) { }

    /// <summary>In a boss level, at each pre-bar at which one more miss would be the end.</summary>
    public virtual void OnLowHealthEveryPrebar() { }

    public virtual void OnHeartBeat() { }

    public virtual void OnEnterLowHealth()
    {
        Vfx.Flash();
        game.frontOfAllOverlay.Node.Active = true;
        game.frontOfAllOverlay.Color = Color.Red.WithAlpha(LowHealthTintAlpha);
    }

    public virtual void OnExitLowHealth() => game.frontOfAllOverlay.Node.Active = false;

    /// <summary>Returns true when the level stages the game over itself.</summary>
    public virtual bool FailLevel(RowEntity ent) => false;

    /// <summary>The release of a held beat, told to the same hook as a press.</summary>
    public void OnHit(OffsetType offsetType, Beat beat) => OnHit(
        offsetType switch
        {
            OffsetType.VeryEarly or OffsetType.VeryLate => HitType.MissCompletely,
            OffsetType.SlightlyEarly or OffsetType.SlightlyLate => HitType.JustMiss,
            _ => HitType.Hit,
        },
        beat);

    public void OnLevelStartedBase()
    {
        scrExecuteOnHit.Add(() => missedAny = true, HitType.AnyMiss, persistent: true, overwrite: false);
        CVStartup.levelTries[GetType()] = CVStartup.levelTries.GetValueOrDefault(GetType()) + 1;
    }

    /// <summary>Whether the next miss cracks the heart of row 1, where a boss level keeps its patient.</summary>
    public bool Is1HP() => rowEnt1 is { } patient && missesToCrackHeart == patient.rowMisses + 1;

    /// <summary>Starts a song at the next bar.</summary>
    public void PlayMusic(string song)
    {
        conductor.previousSong = conductor.currentSong;
        conductor.currentSong = conductor.PlaySong(song, musicGroup);
    }

    public void FadeOutMusic(float duration)
    {
        if (conductor.previousSong is { } previous)
        {
            Tweens.Kill(previous);
            Tween.To(() => previous.Volume, volume => previous.Volume = volume, 0, duration)
                .WithTarget(previous).OnComplete(previous.Stop);
        }

        if (conductor.currentSong is null)
            printe($"Trying to fadeout music but audiosource is null: {GetType()}");
        else
            conductor.StopSong(duration);
    }

    public void ChallengeModeFakePause()
    {
        Vfx.SetOverlayToAlpha(FakePauseDimming);
        CVTime.fakePauseEverything = true;
        game.SetVisualSpeed(0);
    }

    public void ChallengeModeFakeResume()
    {
        Vfx.SetOverlayToAlpha(0);
        CVTime.fakePauseEverything = false;
        game.SetVisualSpeed(specialSpeedHack);
    }

    public void Test(string msg) => Log.Info(msg);

    public void TestSound(string msg)
    {
        Log.Info(msg);
        scrConductor.PlayImmediatelyLevelEditor("sndKickRupture", CVUtils.GetMixerGroup(MixerPath.Master));
    }

    public void print(object? message) => Log.Info($"{message}");

    /// <summary>A story level takes its type from the table of levels, where it is found by the name of its class.</summary>
    private void baseInit()
    {
        string name = GetType().Name.Replace(GC.LevelPrefix, "");
        if (Enum.TryParse(name, out Level level) && GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata))
            levelType = metadata.type;
    }

    /// <summary>
    /// A level file that no story script runs: the start screen's hands go once it starts, and room 0's hands press
    /// the players' buttons in play, unless the level's own hand events say otherwise.
    /// </summary>
    public bool playedByRoomHands { get; private set; }

    private void Attach(CVLevelData document)
    {
        data = document;
        levelEvents = document.levelEvents;
        levelEvents.RemoveAll(levelEvent => !levelEvent.CheckConditionals(checkConstantOnly: true));
        foreach (var tagged in levelEvents.Where(other => !other.tag.IsNullOrEmpty()).GroupBy(other => other.tag!))
            taggedEvents[tagged.Key] = [.. tagged];

        bool fromDisk = scnGame.levelToLoadSource == LevelSource.ExternalPath;
        if (fromDisk)
            rankDescriptions = [.. document.settings.rankDescription.Select(text => text ?? "")];
        multiroom = true;
        rankLowerBounds = document.settings.rankLowerBounds;
        missesToCrackHeart = rankLowerBounds[Rank.B];
        playedByRoomHands = fromDisk || GetType() == typeof(LevelBase);
        hideHandsAfterStart |= playedByRoomHands;
        game.multiplayerAppearance = document.settings.multiplayerAppearance;
        conductor.externalSoundData = [];
        ApplyMods();
    }
}
