namespace Corvelle;

public partial class RowEntity
{
    public static Dictionary<string, Sprite> markersDict = [];

    public scrChar character = null!;
}
