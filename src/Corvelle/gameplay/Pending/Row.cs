/*
 * The state of one row: its players, character, beat pattern and entity. Both player getters read
 * the multiplayer pair of fields, never the singleplayer pair.
 */
namespace Corvelle;

public partial class Row(int index)
{
    public int id = index;
    public RowType rowType;
    /// <summary>
    /// Six flags, the same length that ShowBeatsFromString returns.
    /// </summary>
    public bool[] show = [true, true, true, true, true, true];
    public Character cpuCharacter = Character.Dode;
    public CVPlayer multiplayerToChangeInto;
    public int rowLengthForNarration = 7;
    public RowEntity ent = null!;

    /// <summary>
    /// An 'x' hides a beat and any other character shows it: "--x--x" gives true, true, false,
    /// true, true, false. Characters after the sixth are ignored, and a shorter pattern throws.
    /// </summary>
    public static bool[] ShowBeatsFromString(string pattern) => [.. pattern[..6].Select(beat => beat != 'x')];

    public CVPlayer GetPlayerWeAreGoingToChangeInto() => multiplayerToChangeInto;

    public int room;
    public CVPlayer multiplayer;
    public bool hasBeatsWithinMargin;

    public CVPlayer GetCurrentPlayer() => multiplayer;

    public CVPlayer singleplayer, singleplayerToChangeInto;

    public Character cpuCharacterToChangeInto;

    public bool isShadow, isFlashing, dead;

    public int shadowOrHostID = -1, syncoBeat = -1;

    public float tick, syncoSwing, mistakeWeight = 1;

    public void RefreshRowPlayersScrub()
    {
    }

    public void RefreshBeatSkipAesthetic()
    {
    }

    public void RefreshSyncopationAesthetic()
    {
    }
}
