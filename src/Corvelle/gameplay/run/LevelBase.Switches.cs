using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

// What a level's mods, its events and its script can set. Each is read by the code whose behaviour it changes.
public partial class LevelBase
{
    /// <summary>In the order in which they apply: a later one wins.</summary>
    private static readonly (string Name, Action<LevelBase> Apply)[] Mods =
    [
        ("bombBeats", level => level.bombBeats = true),
        ("smoothShake", level => level.smoothShake = true),
        ("rotateShake", level => level.rotateShake = true),
        ("noSmartBeatJudgment", level => level.noSmartJudgment = true),
        ("bossLevel", level => level.levelType = LevelType.Boss),
        ("cutsceneLevel", level => level.cutsceneLevel = true),
        ("skippable", level => level.skippable = true),
        ("wobblyLines", level => level.wobblyLines = true),
        ("doublePulse", level => level.doublePulse = true),
        ("noDoublePulse", level => level.doublePulse = false),
        ("showHitStripOnlyOnActiveBeats", level => level.showHitstripOnlyOnActiveBeats = true),
        ("invisibleCharacters", level => level.invisibleChars = true),
        ("disableRowChangeWarningFlashes", level => level.disableRowChangeWarningFlashes = true),
        ("noBananaBeats", level => level.noBananaBeats = true),
        ("noOneshotShadows", level => level.noOneshotShadows = true),
        ("hideHandsOnStart", level => level.hideHandsOnStart = true),
        ("noRowAnimsOnStart", level => level.noRowAnimsOnStart = true),
        ("charsOnlyOnStart", level => level.charsOnlyOnStart = true),
        ("subdivisions", level => level.subdivisions = true),
        ("noHands", level => level.noHands = true),
        ("cpuIsP2On2P", level => level.cpuIsP2On2P = true),
        ("skipRankText", level => level.skipRankText = true),
        ("useScore", level => level.useScore = true),
        ("startImmediately", level => level.startImmediately = true),
        ("shadowRowsCopyExpressions", level => level.shadowRowsCopyExpressions = true),
        ("oldRoomBlending", level => level.oldRoomBlending = true),
        ("oldSubdivFriendBehavior", level => level.oldSubdivFriendBehavior = true),
        ("booleansDefaultToTrue", level => level.booleansDefaultToTrue = true),
        ("classicHitParticles", level => level.classicHitParticles = true),
        ("legacyTaggedEvents", level => level.legacyTaggedEvents = true),
        ("playerDrivesBeatSeven", level => level.playerDrivesBeatSeven = true),
        ("manualLyricAlpha", level => level.manualLyricAlpha = true),
        ("runTaggedEventsWhileScrubbing", level => level.runTaggedEventsWhileScrubbing = true),
        ("noPopHitstrips", level => level.noPopHitstrips = true),
        ("noShadowRowWeighting", level => level.noShadowRowWeighting = true),
        ("fullResolutionRenderTextures", level => level.fullResolutionRenderTextures = true),
        ("useSyncoPitchShift", level => level.useSyncoPitchShift = true),
    ];

    // How the level starts, and how it can be left.
    [Scriptable] public bool startImmediately, runFirstActionBarInPreactions, skippable, cutsceneLevel, dogMode;
    [Scriptable] public bool alwaysSkippableCutscene, noCutsceneLetterbox;
    [Scriptable] public bool dontKillWindowDanceOnGameOverUntilExit, glitchObstructionOnGameOverExit;

    /// <summary>The bars that a run can resume from, the latest first.</summary>
    public int[] checkpointBarsDesc = [];

    /// <summary>The stretches that holding the button skips, the latest first.</summary>
    public (int start, int end)[] cutsceneBarsDesc = [];

    // Beats and their judgement.
    [Scriptable] public bool bombBeats, subdivisions, noSmartJudgment, countHeldPresses, playerDrivesBeatSeven, pauseOnBeatSeven;
    [Scriptable] public bool noGetSet, useSyncoPitchShift, oldSubdivFriendBehavior, loadedHeldBeatSounds, cpuIsP2On2P;
    [Scriptable] public bool shouldQuibSayOneshot = true;
    [Scriptable] public float hitMarginMultiplier = 1;

    /// <summary>The visual speed that comes back after the pause on the seventh beat.</summary>
    [Scriptable] public float specialSpeedHack;

    // Mistakes and hearts.
    [Scriptable] public bool noShadowRowWeighting, noBossFail, manualHeartCrack;
    [Scriptable] public bool narrateHP = true;
    [Scriptable] public float mistakeWeight = 1;
    [Scriptable] public float missesToCrackHeart = 5;

    /// <summary>What the rest of a subdivided one-shot still weighs once a part of it is missed.</summary>
    [Scriptable] public float subdivisionMissWeight;

    public HeartExplodeType heartExplodeType = HeartExplodeType.GatherAndCeil;
    [Scriptable] public float crotchetsToExplode = 1;
    [Scriptable] public float heartExplodeMultiplier = 0.6f;

    // The look of the rows.
    [Scriptable] public bool wobblyLines, invisibleChars, invisibleHeart;
    [Scriptable] public bool noBananaBeats, noOneshotShadows, noRowAnimsOnStart, charsOnlyOnStart;
    [Scriptable] public bool disableRowChangeWarningFlashes, shadowRowsCopyExpressions, rowReflections, rowReflectionsJumping;
    [Scriptable] public bool noZazovezizoExplosion, earlyZazovezizoExplosion;
    [Scriptable] public bool doublePulse = true;
    public readonly List<int> rowReflectionJumpOverrides = [];

    // Hands, and the answer to a press.
    [Scriptable] public bool noHands, hideHandsOnStart, hideHandsAfterStart, keepHandsInFront;
    [Scriptable] public bool noHitFlashBorder, noHitParticles, classicHitParticles;
    [Scriptable] public bool noHitStrips, noPopHitstrips, showHitstripOnlyOnActiveBeats, dontAddEmptyStripsForPlayers;

    // The look of the rooms.
    [Scriptable] public bool fullResolutionRenderTextures, oldRoomBlending, smoothShake, rotateShake, alternativeMatrix;
    [Scriptable] public bool oldBassDrop, gentleBassDrop;
    [Scriptable] public float shockwaveSizeMultiplier = 1, shockwaveDistortionMultiplier = 1, shockwaveDurationMultiplier = 1;

    // Texts and dialogue.
    [Scriptable] public bool activeDialogues, activeDialoguesImmediately, dialogTickerSounds;
    [Scriptable] public bool useFlashFontForFloatingText, manualLyricAlpha, flashTextEnabled;
    [Scriptable] public int floatingTextsCreatedCount;

    /// <summary>A fixed width for the status sign, or -1 to fit its text.</summary>
    [Scriptable] public float statusSignWidth = -1;

    // The results.
    [Scriptable] public bool skipRankText, useScore, forceNoFrameOffsets, delayRankVoice, glimmerrunResults;
    [Scriptable] public bool skippableRankScreen = true;
    [Scriptable] public string? customGameoverHeader, customGameoverDescription;

    /// <summary>
    /// A story level stored its result and the level to play next itself, from what it saw of the whole run; the rank
    /// screen then leaves both alone. Not for level files: a file cannot reach it.
    /// </summary>
    public bool savedItsOwnResult;

    /// <summary>The act that a boss level's result names, or -1.</summary>
    [Scriptable] public int bossActNum = -1;

    /// <summary>The most mistakes that still earn each letter, from F to S.</summary>
    public float[] rankLowerBounds = [100, 20, 15, 10, 5, 0];

    public string[] rankDescriptions = ["Error: F", "Error: D", "Error: C", "Error: B", "Error: A", "Error: S"];

    // Tags and variables.
    public bool runningFromTag;
    [Scriptable] public bool legacyTaggedEvents, runTaggedEventsWhileScrubbing, booleansDefaultToTrue;
    public TaggedEventType runningTagEventType = TaggedEventType.All;
    [Scriptable] public int i0, i1, i2, i3, i4, i5, i6, i7, i8, i9;
    [Scriptable] public float f0, f1, f2, f3, f4, f5, f6, f7, f8, f9;
    [Scriptable] public bool b0, b1, b2, b3, b4, b5, b6, b7, b8, b9;
    [Scriptable] public OffsetType lastHeldPress, lastHeldRelease;

    /// <summary>The presses that were meant for no beat.</summary>
    [Scriptable] public int buttonPressCount;

    /// <summary>Whether the document lists that mod, in any letter case.</summary>
    public bool ModExists(string mod) =>
        data?.settings.mods?.Any(listed => mod.Equals(listed?.Trim(), StringComparison.OrdinalIgnoreCase)) == true;

    private void ApplyMods()
    {
        foreach ((string name, Action<LevelBase> apply) in Mods)
        {
            if (ModExists(name))
                apply(this);
        }
    }
}
