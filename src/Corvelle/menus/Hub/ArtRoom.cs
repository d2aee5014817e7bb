using Corvelle.Effects;

namespace Corvelle.Menus;

/// <summary>The art room behind the main ward: easels, a drying line of paintings and the big canvas the fans paint on.</summary>
public static class ArtRoom
{
    private static readonly Scenery Kit = new(HubProps.Folder);

    public static void Furnish(Node room)
    {
        Node view = Scenery.Section(room, "View");
        Kit.Add(view, "ArtRoom_Background", 0, 0, order: -2);
        Kit.Add(view, "ArtRoom_Canvas", 262, 52, order: 1, name: "ArtCanvasPicture");
        Kit.Front(view, "ArtRoom_Foreground", 0, 160);
    }
}
