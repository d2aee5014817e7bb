namespace Corvelle;

public partial class Row
{
    public int id;
    public RowType rowType;
    public bool[] show = [true, true, true, true, true, true];
    public Character cpuCharacter = Character.Dode;
    public CVPlayer multiplayerToChangeInto;
    public int rowLengthForNarration = 7;
    public RowEntity ent = null!;

    public static bool[] ShowBeatsFromString(string pattern) => [.. pattern[..6].Select(beat => beat != 'x')];

    public CVPlayer GetPlayerWeAreGoingToChangeInto() => multiplayerToChangeInto;

    public int room;
    public CVPlayer multiplayer;
    public bool hasBeatsWithinMargin;

    public CVPlayer GetCurrentPlayer() => multiplayer;
}
