using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>One of the game's sixteen rows: who plays it and which of its beats count. <see cref="ent"/> shows it.</summary>
public sealed partial class Row(int index) : CVClass
{
    /// <summary>The beats of a classic row before the one that the player hits.</summary>
    public const int BeatboxCount = 6;

    public const int FullLength = BeatboxCount + 1;

    /// <summary>In place of the index of a row or a beat box.</summary>
    public const int None = -1;

    private const char SkippedBeat = 'x';
    private const char PlainBeat = '-';
    private const double HeldBeatTolerance = 0.01;

    /// <summary>The frame of each player's last hit, on any row.</summary>
    public static readonly int[] lastHitFrame = new int[2];

    public int room;
    public RowType rowType;

    /// <summary>Crotchets between the pulses of a beat that does not bring its own tick.</summary>
    public float tick;

    public int syncoBeat = None;
    public float syncoSwing;
    public float syncoVolume = 1;
    public float syncoPitch = 1;
    public SyncoStyle syncoStyle;
    public bool syncoShouldPlayModifierOffSound;

    /// <summary>The row flickers, as a warning that its player is about to change.</summary>
    public bool isFlashing;

    /// <summary>
    /// The game's pending beats that are on this row, oldest first, so that the row's parts need not look through every
    /// row's beats each frame.
    /// </summary>
    public readonly List<Beat> pendingBeats = [];

    public Character cpuCharacter = Character.Dode;
    public Character cpuCharacterToChangeInto = Character.None;

    /// <summary>The row that this row's classic beats hand their hits to.</summary>
    public int transferTarget = None;

    private Action? explodeHeartCall;

    public int rowLengthForNarration = FullLength;

    /// <summary>Null until a row is made in this slot, but typed for the code that only runs once one is.</summary>
    public RowEntity ent = null!;

    public SpriteReflection? reflection;

    /// <summary>The row's heart broke, and the other player goes on without it.</summary>
    public bool dead;

    /// <summary>Bursts the row's heart, if the row shows: one call for all of its beats.</summary>
    public Action explodeHeart => explodeHeartCall ??= () => ent?.heart.Explode();

    private readonly Dictionary<Action<RowEntity>, Action> entityCalls = [];

    /// <summary>
    /// A call that does a step to the row's entity, if the row shows then, made once for each step, since its beats take the
    /// same steps bar after bar. Only for a step that captures nothing: each new closure would be kept here for good.
    /// </summary>
    public Action OnEntity(Action<RowEntity> step)
    {
        if (!entityCalls.TryGetValue(step, out Action? call))
        {
            entityCalls[step] = call = () =>
            {
                if (ent is { } entity)
                    step(entity);
            };
        }

        return call;
    }

    public int lastMissedFrame;
    public float mistakeWeight = 1;
    public CVPlayer singleplayer = CVPlayer.P1;
    public CVPlayer multiplayer = CVPlayer.P1;

    /// <summary>The row is the second player's copy of another.</summary>
    public bool isShadow;

    public int shadowOrHostID = None;
    public CVPlayer multiplayerToChangeInto = CVPlayer.P1;
    public CVPlayer singleplayerToChangeInto = CVPlayer.P1;

    public int id { get; set; } = index;

    /// <summary>Which of the first six beats sound. The others are skipped, and marked with a cross.</summary>
    public bool[] show { get; set; } = ShowBeatsFromString("");

    public string showBeats { set => show = ShowBeatsFromString(value); }

    public bool cpuControlled => GetCurrentPlayer() == CVPlayer.CPU;

    public scrBeatbox[]? beatboxes => rowType == RowType.Classic ? ent?.classicRowController.beatboxes : null;

    public scrPlayerbox? playerBox => ent?.playerBox;

    /// <summary>A press now would count for one of this row's beats.</summary>
    public bool hasBeatsWithinMargin
    {
        get
        {
            foreach (Beat beat in game.beats)
            {
                if (beat.rowID == id && scrPlayerbox.HitCheckBeat(GC.GAME_MARGIN_COUNTED, beat))
                    return true;
            }

            return false;
        }
    }

    private scrBeatbox[] BoxesOfAnyType => ent?.classicRowController.beatboxes ?? [];

    /// <summary>Reads a pattern such as "-x-x-x". Beats beyond the end of a short one are not skipped.</summary>
    public static bool[] ShowBeatsFromString(string s) =>
        [.. s.PadRight(BeatboxCount, PlainBeat).Take(BeatboxCount).Select(beat => beat != SkippedBeat)];

    public static string StringFromShowBeats(bool[] flags) =>
        string.Concat(flags.Select(shown => shown ? PlainBeat : SkippedBeat));

    public CVPlayer GetCurrentPlayer() => GC.twoPlayerMode ? multiplayer : singleplayer;

    public CVPlayer GetPlayerWeAreGoingToChangeInto() => GC.twoPlayerMode ? multiplayerToChangeInto : singleplayerToChangeInto;

    /// <summary>Puts a pending change of players in force at once, after a jump through the level.</summary>
    public void RefreshRowPlayersScrub()
    {
        isFlashing = false;
        (singleplayer, multiplayer) = (singleplayerToChangeInto, multiplayerToChangeInto);
        if (cpuCharacterToChangeInto != Character.None)
            cpuCharacter = cpuCharacterToChangeInto;

        ent?.TintIfCPU(isEntrance: false);
        ent?.UpdatePlayerSprites();
    }

    /// <summary>Changes which beats sound. The marks follow with <see cref="SetBeatSkipsAesthetic"/>.</summary>
    public void SetBeatSkips(bool[] flags) => show = flags;

    public void SetBeatSkipsAesthetic(bool[] flags)
    {
        foreach (scrBeatbox box in BoxesOfAnyType)
            box.SetBeatSkip(box.index >= flags.Length || flags[box.index]);
    }

    public void RefreshBeatSkipAesthetic() => SetBeatSkipsAesthetic(show);

    /// <summary>Changes which beats sound now, and their marks on a beat of the current bar.</summary>
    public void SetBeatSkipsLegacy(string text, float beatNumber = 0)
    {
        showBeats = text;
        bool[] flags = [.. show];
        scrExecuteOnCertainBeat.Add(() => SetBeatSkipsAesthetic(flags), beatNumber);
    }

    public void SetSyncopation(int beat, float swing) => (syncoBeat, syncoSwing) = (beat, swing);

    public void SetSyncopationCueStyle(SyncoStyle style) => syncoStyle = style;

    public void SetSyncopationAesthetic(int beat)
    {
        foreach (scrBeatbox box in BoxesOfAnyType)
            box.SetSynco(box.index == beat);
    }

    public void RefreshSyncopationAesthetic() => SetSyncopationAesthetic(syncoBeat);

    /// <summary>Whether one of this row's beats falls while that beat is held.</summary>
    public bool HasBeatsAutohitByHeldbeat(Beat heldBeat)
    {
        foreach (Beat beat in game.beats)
        {
            if (beat.rowID == id && beat.inputTime + HeldBeatTolerance >= heldBeat.inputTime
                && heldBeat.releaseTime >= beat.inputTime - HeldBeatTolerance)
                return true;
        }

        return false;
    }

    public void ToggleReflections(bool enable)
    {
        if (reflection.IsAlive())
        {
            reflection.Node.Active = enable;
        }
        else if (enable && ent is { character: var character })
        {
            reflection = new Node(character.Node.Name + "Reflection").Add<SpriteReflection>();
            reflection.SetSprite(character.customAnimation, isCharacter: true, reflectionToFollow: null, id);
            reflection.Node.SetParent(character.Node.Parent);
        }
    }
}
