
namespace Corvelle.Menus;

/// <summary>The wards of the hub, by the number that an entity's "group" gives.</summary>
public static class HubWard
{
    public const int MainWard = 1;
    public const int SVTWard = 2;
    public const int Basement = 3;

    /// <summary>A ward without a name, where the camera stands still at <see cref="ShelfCameraX"/>; nobody is placed in it.</summary>
    public const int Shelf = 4;
    public const int Train = 5;
    public const int ArtRoom = 6;
    public const int PartnerRoom = 7;
    public const int AthleteWard = 8;
    public const int Rooftop = 9;
    public const int RecordsRoom = 10;

    /// <summary>The abandoned ward that the finale leads into: no music plays there.</summary>
    public const int Void = 11;

    public const float ShelfCameraX = 4169;

    /// <summary>
    /// The name that each ward is spoken by: the door that leads there, whose "levelSelect." text names the place. The
    /// main ward is named by the door out of the SVT ward.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> LocationKeys = new Dictionary<int, string>
    {
        [MainWard] = "ExitSVTWard",
        [SVTWard] = "GoToSVTWard",
        [Basement] = "GoToBasement",
        [Train] = "GoToTrain",
        [ArtRoom] = "GoToArtRoom",
        [PartnerRoom] = "GoToGlimmerrunRoom",
        [AthleteWard] = "GoToAthleteWard",
        [Rooftop] = "GoToRooftop",
        [RecordsRoom] = "GoToRecordsRoom",
        [Void] = "GoToVoid",
    };
}
