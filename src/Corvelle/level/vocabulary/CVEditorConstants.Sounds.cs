/*
 * Lists the sounds on offer for beats, for played sounds and for the claps of P1, P2 and the CPU.
 * The arrays are independent of one another, and their order is the order of the choices, so
 * moving an entry changes what is listed first.
 */
using static Corvelle.Levels.SoundEffect;

namespace Corvelle.Levels;

// The built-in sounds that the sound fields of the level's events offer, in their order.
public static partial class CVEditorConstants
{
    /// <summary>
    /// None is a choice like the others and comes second, so the first entry is still a real sound.
    /// </summary>
    public static readonly SoundEffect[] BeatSounds =
    [
        Shaker, None, ShakerHi, Stick, StickOld, Sidestick, Punch, Ride2, Kick, KickChroma, KickClean, KickTight, KickHouse,
        KickRupture, KickEcho, Hammer, Jumpsnare, Chuck, ClosedHat, HatTight, HatHouse, Sizzle, ClavesLow, ClavesHigh, TomLowE,
        TomMidG, TomMidB, TomHighD, WoodblockHigh, WoodblockLow, TriangleMute, Cowbell, TimbaleHigh, TimbaleLow,
    ];

    public static readonly SoundEffect[] PlaySounds =
    [
        MistakeSmall3, MistakeBig, VirezarodVirusCue, Switch, Vibraslap, Squareshot, Triangleshot1, Triangleshot2,
        Triangleshot3, Triangleshot4, ZazovezizoTick, ZazovezizoCymbal, BurnshotCymbal, HoldshotCue, HoldshotClapShortEnd,
        HoldshotClapLongEnd, DodeActivate, DodeDeactivate, MetronomeClickLow, MetronomeClickMid, MetronomeClickHigh,
        SyncoModifierOn, SyncoModifierOff, SyncoFirstPulse, SyncoPull, SyncoRelease, SyncopationBeepLow, SyncopationBeepMid,
        SyncopationBeepHigh, RefereeLow, RefereeShort, RefereeHigh,
    ];

    public static readonly SoundEffect[] ClapSoundsP1 =
    [
        ClapHit, ReverbClap, ClapHitEcho, ClapHitMassivePreEcho, SnareAcoustic2, SnareHouse, SnareVapor,
    ];

    /// <summary>
    /// Runs parallel to ClapSoundsP1, seven entries each: SnareAcoustic4 at index 4 answers
    /// SnareAcoustic2 there.
    /// </summary>
    public static readonly SoundEffect[] ClapSoundsP2 =
    [
        ClapHitP2, ReverbClapP2, ClapHitEchoP2, ClapHitMassivePreEchoP2, SnareAcoustic4, SnareHouseP2, SnareVaporP2,
    ];

    public static readonly SoundEffect[] ClapSoundsCPU = [ClapHitCPU];
}
