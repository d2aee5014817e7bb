using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>The scene in which every level is played. A restart loads it anew, so what must outlive one is static.</summary>
public sealed partial class scnGame : scnBase
{
    // What to play next.
    public static LevelSource levelToLoadSource { get => PlayedLevel.source; set => PlayedLevel.source = value; }
    public static string currentLevelPath { get => PlayedLevel.path; set => PlayedLevel.path = value; }
    public static string internalIdentifier = "";

    /// <summary>
    /// A story level that no <see cref="Level"/> value names, made whenever the built-in level of that name is played
    /// (a restart included): how such a level can be opened at all.
    /// </summary>
    public static (string name, Func<LevelBase> make)? unnamedStoryLevel;
    public static bool attemptToLoadTutorial;
    public static bool loadDogMode;
    public static float levelSpeed = GC.NormalLevelSpeed;
    public static bool forceNextTimeStartImmediately;
    /// <summary>After All Together, leave for the title menu; the saves raise it when they store 7-X2's first graded rank.</summary>
    public static bool goToScnMenuAfterAllTogether
    {
        get => Persistence.goToScnMenuAfterAllTogether;
        set => Persistence.goToScnMenuAfterAllTogether = value;
    }

    // How the players play.
    public static DefibMode p1DefibMode = DefibMode.Normal, p2DefibMode = DefibMode.Normal;
    public static bool tapsOnly { get => CVInput.tapsOnly; set => CVInput.tapsOnly = value; }
    public static bool drumMode { get => CVInput.drumMode; set => CVInput.drumMode = value; }

    /// <summary>How far off each good hit of the run was, in seconds either way.</summary>
    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    public static List<float> p1HitTimes = new(16), p2HitTimes = new(16);

    /// <summary>The level being played, from the scene's start on.</summary>
    public LevelBase currentLevel = null!;

    /// <summary>What the level is saved under: its name, or the path of its file.</summary>
    public string levelIdentifier = "";

    public bool levelFinishedLoading;
    public CVRoom[] rooms = [];
    public readonly List<Node> renderTextureQuads = [];
    public MultiplayerAppearance multiplayerAppearance = MultiplayerAppearance.HorizontalStrips;
    public bool reducedFlash;
    public bool nurseCount;

    /// <summary>The nurse's latest counts, so that rows counting the same beat together call it once.</summary>
    internal readonly (string? sound, double time)[] recentNurseCounts = new (string?, double)[RecentNurseCounts];

    internal int nextNurseCount;

    private const int RecentNurseCounts = 32;

    public readonly MistakesManager mistakesManager = new();
    public readonly List<HitInfo> allHitOffsets = [];
    public readonly List<HitInfo>[] rowsHitOffsets = [.. Enumerable.Range(0, GC.MaxRowCount).Select(_ => new List<HitInfo>())];

    public MixerGroup? cuesoundsGroup, oneshotVoiceGroup, oneshotClicksGroup;

    public WindowChoreographer? windowChoreographer;
    public bool windowDanceEventCalled;

    /// <summary>The checkpoint that this run resumed from, or 0.</summary>
    public int barToScrubTo;

    public bool dontLetGameStateToggleHands;

    /// <summary>One judged beat.</summary>
    public readonly record struct HitInfo(int bar, OffsetType offsetType);

    public static new scnGame? instance => scnBase.instance as scnGame;

    public GameState gameState
    {
        get;
        set
        {
            field = value == GameState.CutsceneSkippable && !maySkipCutscenes ? GameState.Cutscene : value;
            if (dontLetGameStateToggleHands)
                return;

            if (field == GameState.Handmode && handControllerOnTop.lastHandAction is HandAction.Show or HandAction.Raise)
                handControllerOnTop.Show(true);
            else if (field == GameState.Cutscene)
                handControllerOnTop.Show(false, fromCutscene: true);
        }
    }

    public bool startTheGameCalled => gameState != GameState.PreStart;

    public bool started => gameState > GameState.SpacePressedPreStart;

    /// <summary>Whether presses go to the rows.</summary>
    public bool receptive => !ignoreInput && (beats.Count > 0
        || (ink?.activeDialoguePresent != true && gameState is GameState.HandmodePreCutscene or GameState.Handmode));

    /// <summary>How many of the two players have no cracked heart on any of their rows.</summary>
    public int playersAlive => (IsAlive(CVPlayer.P1) ? 1 : 0) + (IsAlive(CVPlayer.P2) ? 1 : 0);

    /// <summary>Whether the level waits behind the shutter for a press.</summary>
    public bool showLoadingScreen =>
        !isStoryOnly && !currentLevel.startImmediately && !forceNextTimeStartImmediately && !PlaySession.scrubbing;

    public bool levelIsSkippable => isStoryOnly || currentLevel.skippable || debugSettings.Debug;

    public bool levelIsRestartable => currentLevel.levelType is LevelType.Regular or LevelType.Boss or LevelType.Challenge;

    public bool levelIsQuittable => currentLevel.levelType != LevelType.Cutscene;

    public bool levelHasCheckpoint => currentLevel?.checkpointBarsDesc.Length > 0;

    public bool showMarginsNumerically => GC.d_showMarginsNumerically && currentLevel?.forceNoFrameOffsets != true;

    public bool showAbsoluteOffsets => GC.showAbsoluteOffsets && currentLevel?.forceNoFrameOffsets != true;

    public bool windowDancing => windowChoreographer is { setup: true };

    public override World world => World.Game;

    protected override bool showsCursor => editorMode;

    protected override bool allowsSamuraiMode => false;

    /// <summary>Pixels to a unit in the rooms' pictures; 0 for the screen's own resolution.</summary>
    public int roomScale => currentLevel.fullResolutionRenderTextures ? 0 : GC.RoomRenderTextureScale;

    /// <summary>A level that teaches or tells, and gives no rank.</summary>
    private bool isStoryOnly => currentLevel.levelType is LevelType.Tutorial or LevelType.Intro or LevelType.Cutscene;

    /// <summary>The story is not to be skipped by someone who has never seen it.</summary>
    private bool maySkipCutscenes => editorMode
        || levelToLoadSource != LevelSource.InternalPath
        || currentLevel.alwaysSkippableCutscene
        || currentLevel.levelType is LevelType.Intermission or LevelType.Cutscene or LevelType.Tutorial
        || Persistence.GetStateFromLevel(levelIdentifier) == LevelState.Passed
        || Persistence.GetTriesToClearLevel(levelIdentifier) > 0;

    /// <summary>Changes the state now, or that many crotchets into the bar.</summary>
    public void SetGameState(GameState gameState, float delayInCrotchets = 0)
    {
        if (delayInCrotchets == 0)
            this.gameState = gameState;
        else
            scrExecuteOnCertainBeat.Add(() => this.gameState = gameState, delayInCrotchets);
    }

    public bool GetPassedLevelWithoutCheckpoints() => levelHasCheckpoint && barToScrubTo == 0;

    private bool IsAlive(CVPlayer player) =>
        !rows.Any(row => row.ent is { heartHasCracked: true } && row.GetCurrentPlayer() == player);

    private void EnterRecordedState(GameState state) => gameState = SpeedrunValues.currentGameState = state;
}
